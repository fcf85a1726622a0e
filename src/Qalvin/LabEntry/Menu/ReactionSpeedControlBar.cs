using System.Globalization;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;

namespace Qalvin.LabEntry.Menu;

/// <summary>The slider that speeds up a timed operation. It snaps to its ticks, and returns to 1 when it is hidden.</summary>
[UI(UIPanelNameEnum.反应速度控制条, 5)]
public sealed class ReactionSpeedControlBar : UIPanelBase, IPressListener
{
    /// <summary>How many times faster than normal the progress bars run.</summary>
    public static float speed = 1;

    private static readonly Color Chosen = Color.Hex(0xEBC545);

    /// <summary>The ticks' labels, each a number.</summary>
    public Text[] texts = [];

    public Slider? slider;

    public override void Init()
    {
        base.Init();
        slider?.Changed.Add(OnValueChanged);
        // The slider takes the presses on itself, so they do not reach the panel.
        slider?.Owner.GetOrAdd<PointerSignals>().Released.Add(_ => LevelColor());
    }

    public override void OnEnter()
    {
        base.OnEnter();
        LevelColor();
    }

    public override void OnExit()
    {
        slider?.Value = 1;
        LevelColor();
        base.OnExit();
    }

    public void OnPointerUp(PointerEvent pointer) => LevelColor();

    public void OnValueChanged(float f) => speed = f;

    public void LevelColor()
    {
        foreach (var label in texts)
        {
            var isNear = float.TryParse(label.Content, CultureInfo.InvariantCulture, out var tick)
                && slider is not null && Math.Abs(slider.Value - tick) <= 0.5f;
            if (isNear)
                slider?.Value = tick;
            label.Color = isNear ? Chosen : Color.White;
        }
    }

    /// <summary>A lab that is left in the middle of a wait does not speed up the next.</summary>
    protected override void OnDestroy()
    {
        speed = 1;
        base.OnDestroy();
    }
}
