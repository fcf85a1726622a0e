using Qalvin.Engine.Tweening;

namespace Qalvin.Engine.UI.Controls;

/// <summary>One sheet of a book: its front lies on the right until it is turned, and then its back on the left.</summary>
public record struct Paper(SceneObject Front, SceneObject Back);

/// <summary>A book whose papers turn about the spine, on which every page must have its pivot.</summary>
public sealed class PageBook : Component
{
    private const float HalfTurnSeconds = 0.18f;

    public List<Paper> Papers = [];

    /// <summary>The index of the last paper that can be turned.</summary>
    public int LastFlippable;

    public Button? BackButton;
    public Button? ForwardButton;

    /// <summary>The number of papers that lie on the left.</summary>
    public int Turned { get; private set; }

    private bool CanTurnForward => Turned <= LastFlippable && Turned < Papers.Count;

    /// <summary>Shows the two open pages at rest and hides the others.</summary>
    public void Redraw()
    {
        Tween.Kill(this);
        Turned = Math.Min(Turned, Papers.Count);
        foreach (var (index, paper) in Papers.Index())
        {
            paper.Front.Transform.LocalScale = paper.Back.Transform.LocalScale = Vector3.One;
            paper.Front.SetActive(index == Turned);
            paper.Back.SetActive(index == Turned - 1);
        }
        BackButton?.Interactable = Turned > 0;
        ForwardButton?.Interactable = CanTurnForward;
    }

    public void TurnForward()
    {
        if (CanTurnForward)
            Turn(Turned + 1, Papers[Turned].Front, Papers[Turned].Back, covered: Turned > 0 ? Papers[Turned - 1].Back : null);
    }

    public void TurnBack()
    {
        if (Turned > 0)
            Turn(Turned - 1, Papers[Turned - 1].Back, Papers[Turned - 1].Front,
                covered: Turned < Papers.Count ? Papers[Turned].Front : null);
    }

    protected override void Start()
    {
        BackButton?.Clicked.Add(TurnBack);
        ForwardButton?.Clicked.Add(TurnForward);
    }

    protected override void OnEnable() => Redraw();

    /// <summary>One side of the paper narrows to the spine, and the other widens from it over the page that it covers.</summary>
    private void Turn(int turned, SceneObject lifting, SceneObject landing, SceneObject? covered)
    {
        Turned = turned;
        Redraw();
        covered?.SetActive(true);
        lifting.SetActive(true);
        var top = Papers.Max(paper => Math.Max(paper.Front.Transform.SiblingIndex, paper.Back.Transform.SiblingIndex));
        lifting.Transform.SiblingIndex = landing.Transform.SiblingIndex = top;
        landing.Transform.LocalScale = Vector3.One with { X = 0 };

        new Sequence(this)
            .Then(lifting.Transform.ScaleTo(Vector3.One with { X = 0 }, HalfTurnSeconds).WithEase(Ease.InQuad))
            .Then(landing.Transform.ScaleTo(Vector3.One, HalfTurnSeconds))
            .Unscaled()
            .OnComplete(Redraw);
    }
}
