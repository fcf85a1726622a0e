using Qalvin.Engine.Rendering;

namespace Qalvin.Engine.UI;

/// <summary>Whether a canvas lies over the picture or stands in the scene.</summary>
public enum CanvasSpace { Screen, World }

/// <summary>How a screen canvas follows the window. <see cref="Fit"/> always has room for the whole reference size.</summary>
public enum CanvasScaling { Fit, MatchWidth, MatchHeight, Pixels }

/// <summary>
/// The root of a user interface. A screen canvas covers the screen. A canvas inside another takes that one's space and scale,
/// and serves to lift its content out of the sibling order (<see cref="OverridesSorting"/>).
/// </summary>
public sealed class Canvas : UIComponent
{
    private static readonly List<Canvas> Running = [];
    private static readonly List<Canvas> Sorted = [];

    public CanvasSpace Space { get; set => Refit(ref field, value); }

    public CanvasScaling Scaling { get; set => Refit(ref field, value); }

    /// <summary>The size, in canvas units, that the content was designed for.</summary>
    public Vector2 ReferenceSize { get; set => Refit(ref field, value); } = new(1280, 720);

    /// <summary>Higher orders lie on top; among equals, the one enabled last.</summary>
    public int SortingOrder { get; set => Change(ref field, value); }

    /// <summary>An inner canvas is drawn at its own <see cref="SortingOrder"/>, free of the masks above it.</summary>
    public bool OverridesSorting { get; set => Change(ref field, value); }

    /// <summary>False lets the pointer through everything on this canvas.</summary>
    public bool ReceivesPointer { get; set; } = true;

    /// <summary>Through which a world canvas is pointed at; the main camera when null.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The outermost canvas around this one, or itself.</summary>
    public Canvas Root => Of(Transform.Parent)?.Root ?? this;

    /// <summary>Pixels per canvas unit; 1 in the world.</summary>
    public float ScaleFactor => Root is { Space: CanvasSpace.Screen } root ? root.ScaleFor(Screen.Size / root.ReferenceSize) : 1;

    /// <summary>Has a place of its own in the drawing order.</summary>
    public bool IsSortedAlone => OverridesSorting || Root == this;

    /// <summary>The nearest canvas on or above <paramref name="node"/>.</summary>
    public static Canvas? Of(Transform? node) => node?.Owner.GetInParents<Canvas>();

    /// <summary>The running canvases that are sorted alone, bottom first, world before screen. The list is reused.</summary>
    public static IReadOnlyList<Canvas> InDrawingOrder()
    {
        Sorted.Clear();
        foreach (var canvas in Running)
        {
            if (!canvas.IsSortedAlone || !canvas.Root.IsRunning)
                continue;
            var at = Sorted.Count;
            while (at > 0 && Sorted[at - 1].Rank.CompareTo(canvas.Rank) > 0)
                at--;
            Sorted.Insert(at, canvas);
        }
        return Sorted;
    }

    private (bool OnScreen, int Order) Rank => (Root.Space == CanvasSpace.Screen, SortingOrder);

    protected override void OnEnable()
    {
        Running.Add(this);
        Screen.Resized += CoverScreen;
        CoverScreen();
    }

    protected override void OnDisable()
    {
        Running.Remove(this);
        Sorted.Clear();
        Screen.Resized -= CoverScreen;
    }

    private float ScaleFor(Vector2 ratio) => Scaling switch
    {
        CanvasScaling.Fit => Math.Min(ratio.X, ratio.Y),
        CanvasScaling.MatchWidth => ratio.X,
        CanvasScaling.MatchHeight => ratio.Y,
        _ => 1,
    };

    private void Refit<T>(ref T part, T value)
    {
        if (Change(ref part, value) && IsRunning)
            CoverScreen();
    }

    private void CoverScreen()
    {
        if (Space != CanvasSpace.Screen || Root != this)
            return;
        var scale = ScaleFactor;
        RectTransform.Pin(Alignment.Center, RectTransform.AnchoredPosition, Screen.Size / scale);
        Transform.LocalScale = new Vector3(scale) / (Transform.Parent?.WorldScale ?? Vector3.One);
        Transform.SetPose(new Vector3(Screen.Size / 2, 0), Quaternion.Identity);
    }
}
