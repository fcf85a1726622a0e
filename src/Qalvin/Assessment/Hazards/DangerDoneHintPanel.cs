/*
 * Shows the explanation of a hazard just found, beside the lab's second mascot. It has no button
 * of its own: DangerManager closes it through StopExplaining, after the clip's length or a fixed
 * reading time.
 */
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Foundation.Panels;

namespace Qalvin.Assessment.Hazards;

/// <summary>Explains a hazard that has just been found.</summary>
[UI(UIPanelNameEnum.隐患选择完成提示, 5)]
public sealed class DangerDoneHintPanel : UIPanelBase
{
    public UIPanelAnimation? anim;
    public Text? Label;

    [NotSaved] public DangerInfo? cur_DangerInfo;

    public override void Init()
    {
        base.Init();
        SetMascot(DangerManager.instance?.dangerInfo?.mascots.ElementAtOrDefault(1));
    }

    public override void OnEnter(object?[] objects)
    {
        // Without a hazard the previous text stays and the panel still opens.
        if (objects is [DangerInfo hazard, ..])
        {
            cur_DangerInfo = hazard;
            Label?.Content = hazard.DoneHint;
        }
        OnEnter();
    }

    public override void OnEnter()
    {
        base.OnEnter();
        anim?.OpenAnimation();
    }

    public override void OnExit() => anim?.CloseAnimation();

    public void SetMascot(SceneObject? template) => template?.Copy(Transform);
}
