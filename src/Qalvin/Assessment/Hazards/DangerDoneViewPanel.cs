using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Foundation.Panels;

namespace Qalvin.Assessment.Hazards;

/// <summary>A close-up that a lab's script opens, to show what has become of a hazard.</summary>
[UI(UIPanelNameEnum.隐患完成视角UI, 5)]
public sealed class DangerDoneViewPanel : UIPanelBase
{
    public UIPanelAnimation? anim;
    public RawImage? rawimage;

    public override void Init()
    {
        base.Init();
        rawimage?.Texture = DangerManager.Picture;
    }

    /// <param name="objects">The camera's pose. Its parent must be active, which that of a found hazard is not.</param>
    public override void OnEnter(object?[] objects)
    {
        OnEnter();
        if (objects is [Transform pose, ..])
            DangerManager.instance?.OpenDangerCamera(pose);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        anim?.OpenAnimation();
    }

    public override void OnExit() => anim?.CloseAnimation();
}
