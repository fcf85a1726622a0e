using Qalvin.Engine;
using Qalvin.Engine.Picking;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Panels;
using Qalvin.LabEntry.Menu;
using Qalvin.Scene.Viewer;

namespace Qalvin.Assessment.Hazards;

/// <summary>Marks an object as a hazard. A press on it shows it close up and asks what is wrong.</summary>
public sealed class DangerItem : Component, IPickable
{
    /// <summary>The child that gives the pose of the close-up.</summary>
    public const string CameraMarker = "DangerCameraPos";

    /// <summary>The position of its hazard among the lab's, from 1.</summary>
    public int dangerIndex;

    /// <summary>What the lab's script is sent once it is found; empty for nothing.</summary>
    public string method = "";

    [NotSaved] public Transform? cameraPos;
    [NotSaved] public Highlighter? highlighter;

    public void SetHighlighter(bool isOn)
    {
        if (isOn)
            highlighter?.StartFlashing();
        else
            highlighter?.StopFlashing();
    }

    void IPickable.OnPress()
    {
        if (EventSystemTool.IsPointerOverUIObject(ClickGroundMove.TouchPadName)
            || DangerManager.instance is not { dangerInfo: not null } manager || UIPanelManager.Instance is not { } panels)
            return;
        manager.StopExplaining();
        manager.OpenDangerCamera(cameraPos);
        panels.ShowPanel(UIPanelNameEnum.隐患选择UI, [dangerIndex, this]);
    }

    protected override void Start()
    {
        (cameraPos, highlighter) = (Transform.Find(CameraMarker), Owner.GetOrAdd<Highlighter>());
        ClickSystemBtn.instance?.Ac_OnHintStateChanged += SetHighlighter;
    }

    protected override void OnDestroy() => ClickSystemBtn.instance?.Ac_OnHintStateChanged -= SetHighlighter;
}
