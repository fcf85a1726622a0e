/*
 * Passes clipboard text to and from SDL and switches text input on and off, which also decides
 * whether WindowEvents treats a letter key as typing or as a key stroke.
 */
using Qalvin.Engine;
using SDL;
using static SDL.SDL3;

namespace Qalvin.Desktop.Windowing;

/// <summary>The system's clipboard and input method.</summary>
internal sealed unsafe class WindowKeyboard(GlWindow window) : IKeyboard
{
    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void StartTextInput(Rect caret)
    {
        var density = window.PixelDensity;
        // SDL counts window units from the top, the engine pixels from the bottom: at density 2, a
        // caret top at 1000 of 1440 becomes 220.
        var area = new SDL_Rect
        {
            x = (int)(caret.X / density),
            y = (int)((Screen.Height - caret.Max.Y) / density),
            w = Math.Max(1, (int)(caret.Width / density)),
            h = (int)(caret.Height / density),
        };
        SDL_SetTextInputArea(window.Handle, &area, 0);
        if (!SDL_TextInputActive(window.Handle))
            SDL_StartTextInput(window.Handle);
    }

    public void StopTextInput()
    {
        SDL_ClearComposition(window.Handle);
        SDL_StopTextInput(window.Handle);
    }
}
