/*
 * Counts the fetches under way and keeps one banner on screen while the count is above zero. Init
 * ties OnEnter to the begin events of both loaders, and OnExit to their end and failure events, so
 * overlapping fetches share the banner. The first begin slides it in and the last end slides it
 * out.
 */
using Qalvin.Engine.Tweening;
using Qalvin.Engine.UI;
using Qalvin.Foundation.Panels;
using Qalvin.LabEntry.Tables;

namespace Qalvin.Steps.Hints;

/// <summary>A banner that slides in while the step table or the question bank is being fetched.</summary>
[UI(UIPanelNameEnum.拉取步骤信息Hint, 6)]
public sealed class PopUpHint : UIPanelBase
{
    /// <summary>The banner's anchored height while it shows; at 0 it is off the screen.</summary>
    public const float ShownHeight = -220;

    private const float SlideSeconds = 0.8f;

    public RectTransform? hintImg;

    /// <summary>The fetches under way.</summary>
    private int opennumber;

    public override void Init()
    {
        base.Init();
        if (LoadStepTxt.intance?.GetStepjson is { } steps)
        {
            steps.OnBegin += OnEnter;
            steps.OnEnd += OnExit;
            steps.OnError += OnFailure;
        }
        if (LoadQuestions.instance is { } questions)
        {
            questions.OnBeginLoadQuestion += OnEnter;
            questions.OnEndLoadQuestion += OnExit;
            questions.Failed += OnExit;
        }
    }

    public override void OnEnter()
    {
        if (++opennumber > 1)
            return;
        base.OnEnter();
        SlideTo(ShownHeight);
    }

    public override void OnExit()
    {
        // Stays at 0 when an end comes without its begin. From -1, two overlapping fetches would
        // count only to 1, and the end of the first would close the banner on the second.
        opennumber = Math.Max(0, opennumber - 1);
        if (opennumber == 0)
            SlideTo(0)?.OnComplete(base.OnExit);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (LoadStepTxt.intance?.GetStepjson is { } steps)
        {
            steps.OnBegin -= OnEnter;
            steps.OnEnd -= OnExit;
            steps.OnError -= OnFailure;
        }
        if (LoadQuestions.instance is { } questions)
        {
            questions.OnBeginLoadQuestion -= OnEnter;
            questions.OnEndLoadQuestion -= OnExit;
            questions.Failed -= OnExit;
        }
    }

    private void OnFailure(string error) => OnExit();

    private Tween? SlideTo(float height)
    {
        // A slide still running is stopped first, so that a fetch beginning during the slide out
        // does not compete with it over the height.
        Tween.Kill(hintImg);
        return hintImg?.MoveAnchoredYTo(height, SlideSeconds);
    }
}
