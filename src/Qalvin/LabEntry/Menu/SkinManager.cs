using Qalvin.Engine;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.LabEntry.Menu;

/// <summary>On the button that cycles through the menu's colour schemes. The choice outlasts the lab.</summary>
public sealed class SkinManager : Component
{
    public static SkinManager? instance;

    /// <summary>Raised with the new scheme's number.</summary>
    public static Action<int>? OnColorChaneged;

    /// <summary>For a lab's script; nothing here reads it.</summary>
    public static string colorName = "";

    /// <summary>The current scheme, from 1.</summary>
    public static int colorindex = 1;

    /// <summary>How many schemes there are.</summary>
    public int SkinNumber = 1;

    public static int Colorindex => colorindex;

    /// <summary>The folder of a scheme's built-in sprites.</summary>
    public static string FolderOf(int scheme) => $"主菜单切图/配色{scheme}";

    public void ChangeColor()
    {
        UpdateColorIndex();
        Guard.Run(OnColorChaneged, colorindex);
    }

    public void UpdateColorIndex() => colorindex = colorindex < SkinNumber ? colorindex + 1 : 1;

    protected override void Wake()
    {
        instance = this;
        // The previous lab may have had more schemes.
        if (colorindex > SkinNumber)
            colorindex = 1;
    }

    protected override void Start() => Get<Button>()?.Clicked.Add(ChangeColor);

    protected override void OnDestroy() => Forget(ref instance);
}
