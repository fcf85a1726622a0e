using Qalvin.Engine;
using Qalvin.Engine.Tweening;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.LabEntry.Menu;

/// <summary>The four bars around the view. A click on the countdown folds them off the screen and back.</summary>
public sealed class MainUIControl : Component
{
    /// <summary>The top bar's anchored heights.</summary>
    public const float TopUnfolded = -24.5f, TopFolded = 15;

    private const float FoldSeconds = 0.5f;
    private const float RestoreSeconds = 0.2f;

    public static MainUIControl? instance;

    [NotSaved] public RectTransform? Upbg, leftbg, rightbg, downbg;
    [NotSaved] public Button? unfoldMainUiBtn;
    [NotSaved] public bool isUnfold = true;

    public void OnClickUnfoldMainUiBtn()
    {
        if (isUnfold)
            LayAsideMainUI();
        else
            UnfoldMainUI();
        isUnfold = !isUnfold;
    }

    public void LayAsideMainUI() => MoveBars(away: 1, TopFolded);

    public void UnfoldMainUI() => MoveBars(away: 0, TopUnfolded);

    /// <summary>Makes room beneath the bottom bar. A folded bar stays where it is.</summary>
    public void MoveYOfDownbg(float y, float time)
    {
        if (isUnfold)
            downbg?.MoveAnchoredYTo(y, time);
    }

    public void RestoreDownbg() => MoveYOfDownbg(0, RestoreSeconds);

    protected override void Wake() => instance = this;

    protected override void Start()
    {
        (Upbg, leftbg, rightbg, downbg) = (Bar("顶部bg"), Bar("左边bg"), Bar("右边bg"), Bar("步骤提示"));
        unfoldMainUiBtn = Upbg?.Find("倒计时bg")?.Get<Button>();
        unfoldMainUiBtn?.Clicked.Add(OnClickUnfoldMainUiBtn);
    }

    protected override void OnDestroy() => Forget(ref instance);

    private RectTransform? Bar(string name) => Transform.Find(name) as RectTransform;

    // In real time, so that the menu answers while the step voice holds the lab's time.
    private void MoveBars(float away, float top)
    {
        foreach (var bar in (RectTransform?[])[Upbg, leftbg, rightbg, downbg])
            Tween.Kill(bar);
        leftbg?.MoveAnchoredXTo(-leftbg.Size.X * away, FoldSeconds).Unscaled();
        rightbg?.MoveAnchoredXTo(rightbg.Size.X * away, FoldSeconds).Unscaled();
        downbg?.MoveAnchoredYTo(-downbg.Size.Y * away, FoldSeconds).Unscaled()
            .OnComplete(() => Upbg?.MoveAnchoredYTo(top, FoldSeconds).Unscaled());
    }
}
