using Qalvin.Engine;
using Qalvin.Engine.Tweening;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Shell.Chrome;

/// <summary>A line of text that slides in at the top of the screen and can be tapped.</summary>
public class Hint_Top_UI : UIComponent
{
    private const float HiddenY = 80;
    private const float SlideSeconds = 1;

    /// <summary>The anchored height of the hint while it shows.</summary>
    public float MoveY;

    /// <summary>The kind of the hint shown last.</summary>
    [NotSaved] public TopHintType topHintType;

    /// <summary>Only a request of the kind that shows takes the hint away.</summary>
    public enum TopHintType { NetWorkHint, Other }

    public static Hint_Top_UI? instance { get => field.OrNull(); private set; }

    private Text? hintInfo => Owner.GetInChildren<Text>(includeInactive: true);

    private Button? btn => Get<Button>();

    /// <summary>
    /// With <paramref name="down"/>, a hint of kind Other leaves <paramref name="downtime"/> seconds after it has arrived.
    /// </summary>
    public void OpenHint(string? s, bool down, float downtime, TopHintType type)
    {
        if (string.IsNullOrEmpty(s) || !Owner.IsActive)
            return;
        StopAllRoutines();
        topHintType = type;
        hintInfo?.Content = s;
        RectTransform.AnchoredPosition = new Vector2(0, HiddenY);
        SlideTo(MoveY);
        if (down)
            StartRoutine(LeaveAfter(downtime));
    }

    public void DownHint(TopHintType type)
    {
        if (type != topHintType)
            return;
        RemoveAllListener();
        SlideTo(HiddenY);
    }

    public void AddBtnListener(Action call) => btn?.Clicked.Add(call);

    public void RemoveAllListener() => btn?.Clicked.Clear();

    protected override void Wake() => instance = this;

    private IEnumerator LeaveAfter(float seconds)
    {
        yield return Wait.RealSeconds(SlideSeconds + seconds);
        DownHint(TopHintType.Other);
    }

    private void SlideTo(float y)
    {
        Tween.Kill(RectTransform);
        RectTransform.MoveAnchoredYTo(y, SlideSeconds);
    }
}
