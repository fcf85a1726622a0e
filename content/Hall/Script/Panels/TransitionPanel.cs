using System.Globalization;
using HotFixProject.Services;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Hall.Catalogue;

namespace HotFixProject.UI;

/// <summary>Covers the hall while a lab loads, and stays open, unseen, until the student returns.</summary>
[Template("场景过渡Panel")]
internal sealed class TransitionPanel : HallPanel
{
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

    /// <summary>A move between modules names its lab only after opening this panel, and writes nothing but the label.</summary>
    protected override void LateUpdate()
    {
        SetText("Name", LabItemControl.currentLabItem?.cName);
        Inner<LabCover>("Cover").Show(LabItemControl.currentLabItem);
        var percentage = Part<Text>("Lable").Content;
        if (percentage != shownPercentage && int.TryParse(percentage.TrimEnd('%'), CultureInfo.InvariantCulture, out var percent))
            Part<Slider>("Slider").Value = percent / 100f;
        shownPercentage = percentage;
    }
}
