/*
 * Builds tweens that move, recolour or fade parts of the interface, or type out a text. Each
 * method hands Tween.To its target, a getter, a setter, the final value and the duration. TypeOut
 * has no property to start from, so it runs a share from 0 to 1 and rewrites the content from it.
 */
using Qalvin.Engine.Tweening;

namespace Qalvin.Engine.UI;

/// <summary>Changes parts of the user interface over time. The component that is extended is the tween's target.</summary>
public static class UITweens
{
    extension(RectTransform rect)
    {
        public Tween MoveAnchoredTo(Vector2 position, float seconds) =>
            Tween.To(rect, () => rect.AnchoredPosition, value => rect.AnchoredPosition = value, position, seconds);

        public Tween MoveAnchoredXTo(float x, float seconds) => MoveAnchoredAxis(rect, 0, x, seconds);

        public Tween MoveAnchoredYTo(float y, float seconds) => MoveAnchoredAxis(rect, 1, y, seconds);
    }

    public static Tween ColorTo(this Graphic graphic, Color color, float seconds) =>
        Tween.To(graphic, () => graphic.Color, value => graphic.Color = value, color, seconds);

    public static Tween FadeTo(this Graphic graphic, float alpha, float seconds) =>
        Tween.To(graphic, () => graphic.Alpha, value => graphic.Alpha = value, alpha, seconds);

    public static Tween FadeTo(this CanvasGroup group, float alpha, float seconds) =>
        Tween.To(group, () => group.Alpha, value => group.Alpha = value, alpha, seconds);

    /// <summary>Writes the content out character by character, never showing half a tag.</summary>
    public static Tween TypeOut(this Text text, string content, float seconds) =>
        Tween.To(text, () => 0f, share => text.Content = Markup.Reveal(content, share, text.IsRich), 1f, seconds);

    /// <summary>
    /// The setter reads the position afresh and replaces one element, so tweens of X and Y can run
    /// side by side: if Y has meanwhile gone from 20 to 25, a write to X keeps 25.
    /// </summary>
    private static Tween MoveAnchoredAxis(RectTransform rect, int axis, float coordinate, float seconds) => Tween.To(
        rect,
        () => rect.AnchoredPosition[axis],
        value => rect.AnchoredPosition = rect.AnchoredPosition.WithElement(axis, value),
        coordinate,
        seconds);
}
