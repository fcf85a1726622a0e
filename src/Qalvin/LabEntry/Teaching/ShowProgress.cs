/*
 * Runs a loading cover that other code drives through the static instance: UpdateSlider shows the
 * object and moves the bar, DownShowProgress hides it and sets the bar back to 0. Wake publishes
 * the instance before Start hides the object, so callers can still reach it while it is hidden.
 */
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.LabEntry.Teaching;

/// <summary>The loading cover: a progress bar, and safety tips in turn. It hides until there is progress to show.</summary>
public sealed class ShowProgress : Component
{
    private const float TipSeconds = 3;

    public static ShowProgress? instance;

    /// <summary>The picture that a lab started from a web page begins with.</summary>
    public SceneObject? startCover;

    public Slider? slider;
    public Text? showText;
    public Text? loadtext;

    public string[] textShow =
    [
        "勿忘火警119，危险时刻真朋友;",
        "火灾起心莫急，湿毛巾捂口鼻;",
        "火场逃生有要领，一蹲、二捂、三匍匐;",
        "灭火器使用有四法：一是拔掉销子，二是取下管子，三是压下靶子，四是对准火苗子;",
        "消防设施别乱动，扑救火灾有大用;",
    ];

    /// <summary>
    /// Counts as full when there is no slider, so that UpdateShow ends instead of looping for ever.
    /// </summary>
    private float Progress => slider?.Value ?? 1;

    public void UpdateSlider(float value)
    {
        Owner.SetActive(true);
        slider?.Value = value;
    }

    public void UpdateSlider(float value, string s)
    {
        // Goes first, because the text below is built from the slider's new value.
        UpdateSlider(value);
        loadtext?.Content = $"{s} {Percent.Of(Progress)}";
    }

    public void DownShowProgress()
    {
        Owner.SetActive(false);
        slider?.Value = 0;
    }

    public void DownCoverOnOLD() => startCover.OrNull()?.SetActive(false);

    public IEnumerator UpdateShow(string s)
    {
        while (Progress < 1)
        {
            loadtext?.Content = s + Percent.Of(Progress);
            yield return Wait.PhysicsStep;
        }
    }

    public IEnumerator UpdateShowText()
    {
        // The index wraps round: with five tips, 4 is followed by (4 + 1) % 5 = 0. An empty array
        // ends the routine before the remainder is taken.
        for (var tip = 0; textShow.Length > 0; tip = (tip + 1) % textShow.Length)
        {
            showText?.Content = "实验室安全小提示：" + textShow[tip];
            yield return Wait.Seconds(TipSeconds);
        }
    }

    protected override void Wake() => instance = this;

    protected override void OnEnable() => StartRoutine(UpdateShowText());

    protected override void Start() => Owner.SetActive(false);

    protected override void OnDestroy() => Forget(ref instance);
}
