using Qalvin.Engine;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;

namespace Qalvin.LabEntry.Menu;

/// <summary>Gives its control a tooltip.</summary>
public sealed class ShowIconName : Component, IHoverListener
{
    public string name = "";

    /// <summary>See <see cref="ShowObjInfo.Model"/>.</summary>
    public int model = 1;

    /// <summary>The pointer is over the control.</summary>
    [NotSaved] public bool OnEnter;

    public void OnPointerEnter(PointerEvent pointer)
    {
        OnEnter = true;
        ShowObjInfo.instance?.ShowIconWithMousePos(name, model);
    }

    public void OnPointerExit(PointerEvent pointer) => Leave();

    protected override void OnDisable() => Leave();

    // Not through ClosePanel, which would make the panel anew while the scene is being unloaded.
    private void Leave()
    {
        if (OnEnter)
            UIPanelManager.Instance?.panelDict.GetValueOrDefault(UIPanelNameEnum.ObjInfoShow).OrNull()?.OnExit();
        OnEnter = false;
    }
}
