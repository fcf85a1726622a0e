using System.Globalization;
using HotFixProject.Services;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Hall.Catalogue;

namespace HotFixProject.UI;

/// <summary>Covers the hall while a lab loads, and stays open, unseen, until the student returns.</summary>
[Template("场景过渡Panel")]
internal sealed class TransitionPanel : HallPanel
{
    /// <summary>Makes up for the hall's tall canvas being shrunk to fit a window on its side.</summary>
    private const float LandscapeScale = 960f / 720;

    private string shownPercentage = "";

    public override bool IsOverlay => true;

    public void Report(string hint, float fraction)
    {
        SetText("Hint", hint);
        SetText("Lable", fraction.ToString("0%", CultureInfo.InvariantCulture));
    }

    public override void GoBack() => LabLauncher.Cancel();

    public override void OnClosed() => LabLauncher.Finish();

    protected override void Init() => OnClick("Cancel", GoBack);

    protected override void OnOpened()
    {
        Report("正在准备实验...", 0);
        SetShown("Cancel", LabLauncher.CanCancel);
        EventSystem.Select(null);
    }

    /// <summary>A move between modules names its lab after opening this panel, and writes only the label.</summary>
    protected override void LateUpdate()
    {
        Transform.LocalScale = new Vector3(Screen.Width > Screen.Height ? LandscapeScale : 1);
        SetText("Name", LabItemControl.currentLabItem?.cName);
        Inner<LabCover>("Cover").Show(LabItemControl.currentLabItem);
        var percentage = Part<Text>("Lable").Content;
        if (percentage != shownPercentage && int.TryParse(percentage.TrimEnd('%'), CultureInfo.InvariantCulture, out var percent))
            Part<Slider>("Slider").Value = percent / 100f;
        shownPercentage = percentage;
    }
}
