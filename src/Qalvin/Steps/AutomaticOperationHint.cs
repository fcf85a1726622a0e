using Qalvin.Engine;
using Qalvin.Engine.Tweening;
using Qalvin.Engine.UI;
using Qalvin.Foundation.Panels;

namespace Qalvin.Steps;

/// <summary>
/// Announces the start and end of automatic operation, and ends it when the student presses twice in quick succession.
/// </summary>
[UI(UIPanelNameEnum.AutomaticOperationHint, 5)]
public sealed class AutomaticOperationHint : UIPanelBase
{
    private const float GrowSeconds = 0.5f;
    private const float ShowSeconds = 2;

    private static AutomaticOperationHint? _instance;

    public Text? tishiText;

    private int clickTime;
    private float falltime;

    public static AutomaticOperationHint? instance =>
        _instance ??= UIPanelManager.Instance?.GetPanel(UIPanelNameEnum.AutomaticOperationHint) as AutomaticOperationHint;

    /// <summary>Presses counted towards the double press; one is forgotten every second.</summary>
    public int ClickTime
    {
        get => clickTime;
        set => clickTime = Math.Max(0, value);
    }

    public void ShowOnAutoOperate() => Announce("提示：当前正在自动操作，可<color=red>双击屏幕</color>退出自动操作！");

    public void ShowOnAutoOperateStop() => Announce("提示：已退出自动操作！");

    /// <summary>The notice shrinks away by itself but stays active, to go on counting presses.</summary>
    public override void OnEnter()
    {
        base.OnEnter();
        StopAnimating();
        StartRoutine(ShowAWhile());
    }

    public override void OnExit()
    {
        StopAnimating();
        Transform.ScaleTo(0, GrowSeconds).Unscaled().OnComplete(base.OnExit);
    }

    protected override void Update()
    {
        if (!stepManager.IsAutomatic)
            return;
        if (Input.WasPressed(MouseButton.Left))
        {
            Log.Info($"点击屏幕：{clickTime}");
            ClickTime++;
        }

        falltime += Time.RealDelta;
        if (falltime >= 1)
            (ClickTime, falltime) = (ClickTime - 1, 0);
        if (ClickTime < 2)
            return;
        ClickTime = 0;
        stepManager._instance?.StopAutoOperate();
        ShowOnAutoOperateStop();
    }

    protected override void OnDestroy()
    {
        Forget(ref _instance);
        base.OnDestroy();
    }

    private void Announce(string text)
    {
        tishiText?.Content = text;
        OnEnter();
    }

    private void StopAnimating()
    {
        StopAllRoutines();
        Tween.Kill(Transform);
    }

    // Timed by a routine: a jump, which often follows a stop, kills every tween and would leave the notice standing.
    private IEnumerator ShowAWhile()
    {
        Transform.ScaleTo(1, GrowSeconds).Unscaled();
        yield return Wait.RealSeconds(GrowSeconds + ShowSeconds);
        Transform.ScaleTo(0, GrowSeconds).Unscaled();
        yield return Wait.RealSeconds(GrowSeconds);
        Transform.LocalScale = Vector3.Zero;
    }
}
