namespace Lab.UI;

/// <summary>Asks whether the student wants to leave the lab, and whether to upload the score.</summary>
public sealed partial class LabUI_QuitGame : LabUI_PanelBase
{
    /// <summary>Checks that run before the upload; the first that answers false prevents it.</summary>
    public Func<bool>? Ac_OnUpLoadGradesBefore;
}
