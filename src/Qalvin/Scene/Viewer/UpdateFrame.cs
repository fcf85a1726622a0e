using Qalvin.Engine;
using Qalvin.Engine.UI;

namespace Qalvin.Scene.Viewer;

/// <summary>Sets the scene's drawing rate, and shows the rate achieved after Ctrl+F.</summary>
public sealed class UpdateFrame : Component
{
    /// <summary>The drawing rate to aim for; 0 for as often as the logic runs.</summary>
    public int FPS;

    public bool showFPS;

    private const float fpsMeasurePeriod = 0.5f;
    private const string display = "{0} FPS";

    private long turnsAtPeriodStart;
    private double m_FpsNextPeriod;
    private int m_CurrentFps;
    private Text? label;

    protected override void Wake()
    {
        FrameLoop.DrawingRate = FPS;
        BeginPeriod();
    }

    protected override void Update()
    {
        if (Input.IsHeld(Key.LeftControl) && Input.WasPressed(Key.F))
        {
            showFPS = !showFPS;
            BeginPeriod();
        }
        label?.Enabled = showFPS;
        if (!showFPS || Time.RealNow <= m_FpsNextPeriod)
            return;
        m_CurrentFps = (int)((FrameLoop.DrawingTurns - turnsAtPeriodStart) / fpsMeasurePeriod);
        (label ??= CreateLabel()).Content = string.Format(null, display, m_CurrentFps);
        BeginPeriod();
    }

    protected override void OnDestroy() => FrameLoop.DrawingRate = 0;

    private void BeginPeriod() =>
        (turnsAtPeriodStart, m_FpsNextPeriod) = (FrameLoop.DrawingTurns, Time.RealNow + fpsMeasurePeriod);

    /// <summary>
    /// In the middle of the top bar, which a lab's menu leaves empty between the lab's name and the score; its corners hold
    /// the name and the student.
    /// </summary>
    private Text CreateLabel()
    {
        var overlay = RectTransform.Create("Frame rate", Transform);
        overlay.Owner.Add(new Canvas { SortingOrder = short.MaxValue });
        var middle = RectTransform.Create("Text", overlay);
        middle.Pin(Alignment.Top, default, new Vector2(160, 40));
        var text = new Text { Color = Color.White, FontSize = 16, Alignment = Alignment.Center, RaycastTarget = false };
        return middle.Owner.Add(text);
    }
}
