using Qalvin.Engine;
using Qalvin.Engine.Tweening;
using Qalvin.Engine.UI;

namespace Qalvin.Shell.Chrome;

/// <summary>The progress bar of the start-up and of loading: a text, and a bar that sweeps without end.</summary>
public class CheckUpdateHint : UIComponent
{
    private const float SweepSeconds = 2;

    private bool hasBeenShown;

    public static CheckUpdateHint? instance { get => field.OrNull(); private set; }

    public RectTransform Gorect => RectTransform;

    public RectTransform Progress_bar => field ??= Transform.Require<RectTransform>("Mask/progress_bar");

    public Text HintInfo => field ??= Transform.Require<Text>("Lable");

    /// <summary>The width of the bar's track when it was first asked for.</summary>
    public float ParentWidth => field != 0 ? field : field = Transform.Require<RectTransform>("Mask").Size.X;

    /// <summary>Shows the text and leaves the sweep as it is. An empty text changes nothing and gives false.</summary>
    public bool SetHint(string? s)
    {
        if (string.IsNullOrEmpty(s))
            return false;
        HintInfo.Content = s;
        hasBeenShown = true;
        Owner.SetActive(true);
        return true;
    }

    /// <summary>Shows the text and restarts the sweep.</summary>
    public void OpenHint(string? s)
    {
        if (!SetHint(s))
            return;
        Park(0);
        var bar = Progress_bar;
        Tween.To(bar, () => bar.LocalPosition.X, x => bar.LocalPosition = bar.LocalPosition with { X = x },
            ParentWidth / 2 + bar.Size.X, SweepSeconds).Looped(Tween.Forever);
    }

    public void DownHint()
    {
        Owner.SetActive(false);
        Park(20);
    }

    protected override void Wake() => instance = this;

    // The object is authored active so that it wakes.
    protected override void Start() => Owner.SetActive(hasBeenShown);

    private void Park(float y)
    {
        Tween.Kill(Progress_bar);
        Progress_bar.AnchoredPosition = new Vector2(-10, y);
    }
}
