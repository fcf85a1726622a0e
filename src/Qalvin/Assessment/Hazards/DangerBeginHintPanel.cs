/*
 * Opens the lab's starting hint with its picture and a mascot. DangerManager shows it with the
 * lab's sprite, both OnEnter forms end in the opening animation, and the button closes it through
 * OnExit.
 */
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;

namespace Qalvin.Assessment.Hazards;

/// <summary>Tells the student, in a picture of the lab's own, how hazards are to be found.</summary>
[UI(UIPanelNameEnum.隐患初始提示UI, 5)]
public sealed class DangerBeginHintPanel : UIPanelBase
{
    public Button? SureBtn;
    public Image? hintImage;
    public UIPanelAnimation? uIPanelAnimation;

    /// <summary>The mascot's parent.</summary>
    public Transform? bg;

    public override void Init()
    {
        base.Init();
        SureBtn?.Clicked.Add(OnExit);
        SetMascot(DangerManager.instance?.dangerInfo?.mascots.FirstOrDefault());
    }

    public override void OnEnter(object?[] objects)
    {
        // A null sprite does not match, so the picture already in place stays and the panel still
        // opens.
        if (objects is [Sprite picture, ..])
            hintImage?.Sprite = picture;
        OnEnter();
    }

    public override void OnEnter()
    {
        base.OnEnter();
        uIPanelAnimation?.OpenAnimation();
    }

    public override void OnExit() => uIPanelAnimation?.CloseAnimation();

    public void SetMascot(SceneObject? template) => template?.Copy(bg ?? Transform);
}
