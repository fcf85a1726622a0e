using Qalvin.Engine;
using Qalvin.Engine.Tweening;
using Qalvin.Engine.UI;

namespace Qalvin.Foundation.Panels;

/// <summary>The settings and the fading that every panel animation has. By itself it opens and closes at once.</summary>
public class UIPanelAnimationBase
{
    [NotSaved] public Transform? this_trans;
    [NotSaved] public RectTransform? this_rectTransform;
    public Vector3 startPos;
    public Vector3 startRot;
    [NotSaved] public List<Graphic> graphics = [];
    [NotSaved] public CanvasGroup? canvasGroup;

    /// <summary>The length of the animation, in seconds.</summary>
    public float AnimSpeed = 0.2f;

    /// <summary>Whether opening and closing fade; if not, the opacity is always <see cref="StartAlpha"/>.</summary>
    public bool isControlAlpha;
    public float OpenAlpha = 1;
    public float CloseAlpha;
    public float StartAlpha = 1;

    public virtual void Init(Transform t)
    {
        (this_trans, this_rectTransform, canvasGroup) = (t, t as RectTransform, t.Owner.GetOrAdd<CanvasGroup>());
        SetAlpha(CloseAlpha, 0);
    }

    public virtual void OpenAnimation(bool isSetActive, Action? onAnimOver) => Switch(true, isSetActive, onAnimOver);

    public virtual void CloseAnimation(bool isSetActive, Action? onAnimOver) => Switch(false, isSetActive, onAnimOver);

    /// <param name="doSpeed">Seconds.</param>
    public void SetAlpha(float Alpha, float doSpeed)
    {
        if (canvasGroup is not { } group)
            return;
        if (!isControlAlpha)
        {
            group.Alpha = StartAlpha;
            return;
        }

        Tween.Kill(group);
        if (doSpeed == 0)
            group.Alpha = Alpha;
        else
            group.FadeTo(Alpha, doSpeed);
    }

    public List<Graphic> GetGraphics()
    {
        if (graphics.Count == 0 && this_trans is not null)
            graphics = this_trans.Owner.GetAllInChildren<Graphic>();
        return graphics;
    }

    /// <summary>Shows the panel and fades it in during <paramref name="motion"/>, which takes over from any other.</summary>
    protected void OpenWith(Func<Tween?> motion, bool isSetActive, Action? onAnimOver)
    {
        Switch(true, isSetActive, null);
        Animate(OpenAlpha, motion, onAnimOver);
    }

    /// <summary>Fades the panel out during <paramref name="motion"/>, which takes over from any other, and hides it.</summary>
    protected void CloseWith(Func<Tween?> motion, bool isSetActive, Action? onAnimOver) =>
        Animate(CloseAlpha, motion, () => Switch(false, isSetActive, onAnimOver));

    private void Animate(float alpha, Func<Tween?> motion, Action? ended)
    {
        SetAlpha(alpha, AnimSpeed);
        Tween.Kill(this_trans);
        motion()?.OnComplete(ended);
    }

    private void Switch(bool open, bool isSetActive, Action? onAnimOver)
    {
        if (isSetActive)
            this_trans?.Owner.SetActive(open);
        onAnimOver?.Invoke();
    }
}
