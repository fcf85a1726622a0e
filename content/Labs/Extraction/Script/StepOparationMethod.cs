using Qalvin.Content.Labs.Extraction;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Registry;
using Qalvin.Instruments;
using Qalvin.Instruments.Appliances;
using Qalvin.Instruments.Liquids;
using Qalvin.Scene.Toolkit;
using Qalvin.Steps.Scripts;

namespace HotFixProject;

/// <summary>The steps of the extraction lab, a file for each big step. Each routine is named by its step.</summary>
public sealed partial class StepOparationMethod : LabScript<StepOparationMethod>
{
    /// <summary>The close-ups, and the switch that the hose step lights, are all that no snapshot puts back.</summary>
    public override void OnJumpStep(int stepid)
    {
        ToolScript.DestroyCameraRender();
        ObjID.GetObjByID<ZhenKongBeng>(Ids.Pump)?.Power?.Owner.Get<Highlighter>()?.StopFlashing();
    }

    private static T Find<T>(int id) where T : class =>
        ObjID.GetObjByID<T>(id) ?? throw new InvalidOperationException($"The bench has no {typeof(T).Name} with the ID {id}.");

    private static HeldLiquid In(Component vessel) => new(vessel.Transform);

    /// <summary>Pours all of one vessel into another, with the pourer's own operation.</summary>
    private static IEnumerator Empty(EquipmentBase pourer, Component receiver, Func<float, IEnumerator> tip) =>
        pourer.PourInto(In(pourer), Part(receiver, Places.PourOf(pourer.ID)), In(receiver), tip);
}
