using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.LabEntry;

namespace Lab.UI;

/// <summary>Opens, fills and closes the newer runtime's panels. The argument lists built here are what the panels read.</summary>
public static partial class LabUIAgencyManager
{
    /// <summary>The lines of the lab's hint file.</summary>
    public static List<string> hintTxts = [];

    /// <summary>Makes the panel, if need be, without showing it.</summary>
    public static LabUI_PanelBase? CreatorLabUI(LabUI_NameEnum name) => GetLabUI(name);

    public static LabUI_PanelBase? GetLabUI(LabUI_NameEnum name) => LabUIPanelManager.Instance?.GetPanel(name);

    public static LabUI_PanelBase? OpenLabUI(LabUI_NameEnum name) => OpenLabUI(name, []);

    public static LabUI_PanelBase? OpenLabUI(LabUI_NameEnum name, object?[] objects) =>
        LabUIPanelManager.Instance?.ShowPanel(name, objects);

    public static LabUI_PanelBase? CloseLabUI(LabUI_NameEnum name) => LabUIPanelManager.Instance?.ClosePanel(name);

    public static void DestoryLabUI(LabUI_NameEnum name) => LabUIPanelManager.Instance?.DestoryPanel(name);

    public static LabUI_PanelBase? OpenLabHintPanel(string Hint) => OpenLabUI(LabUI_NameEnum.LabHint, [Hint]);

    public static LabUI_PanelBase? OpenLabHintPanel(string Hint, Action? confirmed) =>
        OpenLabUI(LabUI_NameEnum.LabHint, [Hint, confirmed]);

    public static LabUI_PanelBase? OpenLabHintPanel(string Hint, Action? confirmed, TextAlignment alignment) =>
        OpenLabUI(LabUI_NameEnum.LabHint, [Hint, confirmed, alignment]);

    public static LabUI_PanelBase? OpenLabHintPanel(string Hint, Action? confirmed, TextAlignment alignment, FontStyle style) =>
        OpenLabUI(LabUI_NameEnum.LabHint, [Hint, confirmed, alignment, style]);

    /// <summary>Shows that line of the lab's hint file, counted from 0; nothing when there is none.</summary>
    public static LabUI_PanelBase? OpenLabHintPanel(int HintIndex) => OpenHintLine(HintIndex);

    public static LabUI_PanelBase? OpenLabHintPanel(int HintIndex, Action? confirmed) => OpenHintLine(HintIndex, confirmed);

    public static LabUI_PanelBase? OpenLabHintPanel(int HintIndex, Action? confirmed, TextAlignment alignment) =>
        OpenHintLine(HintIndex, confirmed, alignment);

    public static LabUI_PanelBase? OpenLabHintPanel(int HintIndex, Action? confirmed, TextAlignment alignment, FontStyle style) =>
        OpenHintLine(HintIndex, confirmed, alignment, style);

    public static void CloseLabHintPanel() => CloseLabUI(LabUI_NameEnum.LabHint);

    /// <summary>A lab without the file has no hints, and none of an earlier lab either.</summary>
    public static void LoadHintTxts() =>
        hintTxts = [.. LoadLabSceneControl.GetAssets<TextAsset>("labhint.assetbundle", "labhint")?.Text.Split('\n') ?? []];

    /// <summary>What the strip says once the last step is done.</summary>
    public const string SubmitLabel = "提交成绩", SubmitHint = "点击左侧的“退出”并确定，成绩就会上传到教学平台。";

    /// <summary>The hint file has two lines for each step, either of which may be empty.</summary>
    public static string? StepHint(int step, bool isAfterwards) =>
        hintTxts.ElementAtOrDefault(2 * (step - 1) + (isAfterwards ? 1 : 0)) is { Length: > 0 } line
            ? line.Replace(@"\n", "\n")
            : null;

    public static LabUI_PanelBase? OpenLabHint_BottomPanel(string text) => OpenLabUI(LabUI_NameEnum.LabHint_Bottom, [text]);

    public static LabUI_PanelBase? OpenLabHint_BottomPanel(string label, string text) =>
        OpenLabUI(LabUI_NameEnum.LabHint_Bottom, [label, text]);

    public static LabUI_PanelBase? OpenProgressBar(string text, double seconds) =>
        OpenLabUI(LabUI_NameEnum.ProgressBar, [text, seconds]);

    /// <param name="progressed">Gets a value that rises from 0 to <paramref name="endValue"/>.</param>
    public static LabUI_PanelBase? OpenProgressBar(
        string text, double seconds, Action? ended, double endValue, Action<double>? progressed) =>
        OpenLabUI(LabUI_NameEnum.ProgressBar, [text, seconds, ended, endValue, progressed]);

    /// <summary>Opens the bar and waits as long as it is meant to run.</summary>
    public static IEnumerator IOpenProgressBar(
        string text, double seconds, Action? ended, double endValue, Action<double>? progressed)
    {
        OpenProgressBar(text, seconds, ended, endValue, progressed);
        yield return Wait.Seconds((float)seconds);
    }

    public static void CloseProgressBar() => CloseLabUI(LabUI_NameEnum.ProgressBar);

    /// <summary>Moves a button of the lab's own among the resident ones.</summary>
    public static void AddRFKBtn(SceneObject? button) =>
        LabUIPanelManager.Instance?.SendMessage2UI(LabUI_NameEnum.常驻菜单按键Panel, nameof(AddRFKBtn), [button]);

    public static LabUI_PanelBase? OpenLabOverPanel(string OverHint) => OpenLabUI(LabUI_NameEnum.LabFinish, [OverHint]);

    public static void CloseLabOverPanel() => CloseLabUI(LabUI_NameEnum.LabFinish);

    private static LabUI_PanelBase? OpenHintLine(int line, params object?[] further)
    {
        LoadHintTxts();
        return hintTxts.ElementAtOrDefault(line) is { } text ? OpenLabUI(LabUI_NameEnum.LabHint, [text, .. further]) : null;
    }
}
