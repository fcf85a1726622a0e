using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;
using Qalvin.LabEntry.Menu;

namespace Qalvin.Scene.Targets;

/// <summary>
/// The progress bar of an operation that takes time, sped up by the reaction-speed slider. Open one at a time: closing the
/// panel ends every bar, without its end action. Despite its name, <c>min</c> is in seconds.
/// </summary>
[UI(UIPanelNameEnum.进度条提示框, 5)]
public sealed class ShowTime : UIPanelBase
{
    public Slider? _silder;
    public Text? textinfo;

    private const float StepBarLift = 35;
    private const float LiftSeconds = 0.2f;

    private static ShowTime? _instance;

    public static ShowTime? instance =>
        _instance.OrNull() ?? UIPanelManager.Instance?.GetPanel(UIPanelNameEnum.进度条提示框) as ShowTime;

    public override void Init()
    {
        base.Init();
        _instance = this;
        // Merely asking for the instance must not show the bar.
        Owner.SetActive(false);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        OpenUIPanel(UIPanelNameEnum.反应速度控制条);
    }

    public override void OnExit()
    {
        base.OnExit();
        MainUIControl.instance?.RestoreDownbg();
        DownUIPanel(UIPanelNameEnum.反应速度控制条);
    }

    /// <summary>Drives a value from 0 up. The end action runs before the bar closes, so it cannot open another.</summary>
    public void OpenShowtime(string info, float min, Action? endaction, float MaxValue = 0, Action<float>? acing = null) =>
        Open(info, Fill(min, 0, MaxValue, acing, endaction + OnExit));

    /// <summary>Drives a value up or down. The end action runs after the bar has closed, and may open another.</summary>
    public void OpenShowtime(string info, float min, float StartValue, float MaxValue, Action<float>? acing, Action? endaction) =>
        Open(info, Fill(min, StartValue, MaxValue, acing, OnExit + endaction));

    public IEnumerator IOpenShowtime(string info, float min, float MaxValue = 0, Action<float>? acing = null)
    {
        yield return Open(info, Fill(min, 0, MaxValue, acing, OnExit));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Forget(ref _instance);
    }

    private Routine Open(string caption, IEnumerator filling)
    {
        MainUIControl.instance?.MoveYOfDownbg(StepBarLift, LiftSeconds);
        OnEnter();
        textinfo?.Content = caption;
        _silder?.Value = 0;
        return StartRoutine(filling);
    }

    private IEnumerator Fill(float seconds, float from, float to, Action<float>? drive, Action? ending)
    {
        for (var elapsed = 0.0; elapsed < seconds;)
        {
            yield return Wait.PhysicsStep;
            _silder?.Value = (float)(elapsed / seconds);
            elapsed += (double)Time.PhysicsDelta * ReactionSpeedControlBar.speed;
            drive?.Invoke(elapsed < seconds ? float.Lerp(from, to, (float)(elapsed / seconds)) : to);
        }
        Guard.Run(ending);
    }
}
