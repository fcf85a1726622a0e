using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Qalvin.Engine;
using SDL;
using static SDL.SDL3;

namespace Qalvin.Desktop.Services;

/// <summary>The system's dialog for opening files. It owns the filter's memory, which SDL reads until it has answered.</summary>
internal sealed unsafe class FileDialog
{
    private readonly SDL_DialogFileFilter* filter =
        (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
    private readonly Action<string[]?> answer;

    private FileDialog(string filterName, string extensions, Action<string[]?> answer)
    {
        this.answer = answer;
        filter->name = (byte*)Marshal.StringToCoTaskMemUTF8(filterName);
        filter->pattern = (byte*)Marshal.StringToCoTaskMemUTF8(extensions);
    }

    /// <summary>Answers in a later frame: with no paths when cancelled, with null when the system has no such dialog.</summary>
    /// <param name="extensions">Without dots, separated by ";".</param>
    public static void Show(GlWindow window, string filterName, string extensions, bool several, Action<string[]?> answer)
    {
        var dialog = new FileDialog(filterName, extensions, answer);
        SDL_ShowOpenFileDialog(
            &OnClosed, GCHandle.ToIntPtr(GCHandle.Alloc(dialog)), window.Handle, dialog.filter, 1, (byte*)null, several);
    }

    /// <summary>Runs on any thread.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnClosed(nint state, byte** files, int chosenFilter)
    {
        var handle = GCHandle.FromIntPtr(state);
        var paths = files is null ? null : Read(files);
        var problem = files is null ? SDL_GetError() : null;
        if (handle.Target is FileDialog dialog)
            MainThread.Post(() => dialog.Conclude(paths, problem));
        handle.Free();
    }

    private static string[] Read(byte** files)
    {
        var paths = new List<string>();
        for (; *files is not null; files++)
        {
            // Some systems report a cancelled dialog as one empty path.
            if (Marshal.PtrToStringUTF8((nint)(*files)) is { Length: > 0 } path)
                paths.Add(path);
        }
        return [.. paths];
    }

    private void Conclude(string[]? paths, string? problem)
    {
        Marshal.FreeCoTaskMem((nint)filter->name);
        Marshal.FreeCoTaskMem((nint)filter->pattern);
        NativeMemory.Free(filter);
        if (problem is not null)
            Log.Warning("The file dialog cannot be shown: " + problem);
        answer(paths);
    }
}
