using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;

namespace Qalvin.Engine.Animation;

/// <summary>What a track changes. Poses are local; the channels of one number read X.</summary>
public enum Channel { Position, EulerAngles, Scale, AnchoredPosition, Opacity, MaterialFloat, Active }

/// <summary>A value at a moment, in seconds.</summary>
public record struct Keyframe(float Time, Vector3 Value)
{
    public Keyframe(float time, float value) : this(time, new Vector3(value)) { }
}

/// <summary>The course of one value through a clip.</summary>
public sealed class Track
{
    /// <summary>From the animated object to the descendant that changes; empty for the object itself.</summary>
    public string Path { get; set; } = "";

    public Channel Channel { get; set; }

    /// <summary>The material property of a <see cref="Channel.MaterialFloat"/> track.</summary>
    public string Property { get; set; } = "";

    /// <summary>Slows down into and out of each keyframe.</summary>
    public bool IsSmooth { get; set; }

    /// <summary>In order of time.</summary>
    public Keyframe[] Keys { get; set; } = [];

    internal void Apply(Transform root, float time)
    {
        if (Keys.Length == 0 || (Path.Length == 0 ? root : root.Find(Path)) is not { } target)
            return;

        var value = ValueAt(time);
        switch (Channel)
        {
            case Channel.Position: target.LocalPosition = value; break;
            case Channel.EulerAngles: target.LocalEulerAngles = value; break;
            case Channel.Scale: target.LocalScale = value; break;
            case Channel.AnchoredPosition: (target as RectTransform)?.AnchoredPosition = value.AsVector2(); break;
            case Channel.Opacity when target.Get<Graphic>() is { } graphic:
                graphic.Color = graphic.Color with { A = value.X };
                break;
            case Channel.Opacity: target.Get<CanvasGroup>()?.Alpha = value.X; break;
            case Channel.MaterialFloat: target.Get<Renderer>()?.Material.SetFloat(Property, value.X); break;
            case Channel.Active: target.Owner.SetActive(value.X > 0); break;
        }
    }

    private Vector3 ValueAt(float time)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next].Time <= time)
            next++;
        var from = Keys[Math.Max(0, next - 1)];
        if (next == 0 || next == Keys.Length || Channel == Channel.Active)
            return from.Value;

        var share = (time - from.Time) / (Keys[next].Time - from.Time);
        return Vector3.Lerp(from.Value, Keys[next].Value, IsSmooth ? share * share * (3 - 2 * share) : share);
    }
}
