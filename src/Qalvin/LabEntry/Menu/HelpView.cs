/*
 * Loads the help sprites in Init, sorted by number, and shows the one at imgindex. Both page
 * buttons go through TurnTo, which bounds the index before ChangeImage redraws; reopening the
 * panel keeps the page last shown.
 */
using System.Globalization;
using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;

namespace Qalvin.LabEntry.Menu;

/// <summary>Pages through the help: the built-in sprites of <see cref="Folder"/>, which are named by number.</summary>
[UI(UIPanelNameEnum.实验帮助, 5)]
public sealed class HelpView : UIPanelBase
{
    public const string Folder = "帮助";

    public Image? helpimg;
    public Button? lastbtn, nextbtn, closebtn;

    [NotSaved] public Sprite[] helpsprs = [];
    [NotSaved] public int imgindex;

    public override void Init()
    {
        base.Init();
        lastbtn?.Clicked.Add(OnClickLastbtn);
        nextbtn?.Clicked.Add(OnClickNextbtn);
        closebtn?.Clicked.Add(OnExit);
        helpsprs = [.. BuiltIn.GetAll<Sprite>(Folder).OrderBy(NumberOf)];
    }

    public override void OnEnter()
    {
        base.OnEnter();
        ChangeImage();
    }

    public void OnClickLastbtn() => TurnTo(imgindex - 1);

    public void OnClickNextbtn() => TurnTo(imgindex + 1);

    public void ChangeImage()
    {
        lastbtn?.Interactable = imgindex > 0;
        nextbtn?.Interactable = imgindex < helpsprs.Length - 1;
        helpimg?.Sprite = helpsprs.ElementAtOrDefault(imgindex);
    }

    /// <summary>
    /// Sorts by value, so that 10 follows 2; a name that is no whole number goes last.
    /// </summary>
    private static int NumberOf(Sprite page) =>
        int.TryParse(Path.GetFileName(page.Name), CultureInfo.InvariantCulture, out var number) ? number : int.MaxValue;

    private void TurnTo(int page)
    {
        // Without sprites the upper bound is -1 and the outer Max still gives 0, where Math.Clamp
        // would throw; ChangeImage then disables both page buttons.
        imgindex = Math.Max(0, Math.Min(page, helpsprs.Length - 1));
        ChangeImage();
    }
}
