namespace Qalvin.Engine.Rendering;

/// <summary>A pulsing outline around the meshes on and under this object. It shows through whatever stands in front.</summary>
public sealed class Highlighter : Component
{
    private const float PulseSeconds = 1.1f;
    private const float Faintest = 0.55f;

    private static readonly List<Highlighter> Highlighters = [];

    private double startedAt;

    public static IReadOnlyList<Highlighter> Running => Highlighters;

    public Color Color { get; set => Change(ref field, value); } = Color.Hex(0xFFD21F);

    public bool IsFlashing { get; private set; }

    /// <summary>The outline's opacity now. It starts at 1, and goes on pulsing while time is held.</summary>
    public float Pulse =>
        float.Lerp(Faintest, 1, 0.5f + 0.5f * (float)Math.Cos((Time.RealNow - startedAt) * Math.Tau / PulseSeconds));

    public void StartFlashing()
    {
        if (IsFlashing)
            return;
        (IsFlashing, startedAt) = (true, Time.RealNow);
        Screen.Invalidate();
    }

    public void StopFlashing()
    {
        if (IsFlashing)
            Screen.Invalidate();
        IsFlashing = false;
    }

    protected override void OnEnable() => Highlighters.Add(this);

    protected override void OnDisable() => Highlighters.Remove(this);

    protected override void Update()
    {
        // Twenty steps a second look smooth for so slow a pulse, and leave a waiting lab mostly idle.
        if (IsFlashing && Time.Frame % 3 == 0)
            Screen.Invalidate();
    }
}
