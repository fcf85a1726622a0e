using Qalvin.Engine;
using Qalvin.Engine.Picking;

namespace Qalvin.Steps.Snapshots;

/// <summary>Whether a step object of the older runtime is armed, and how it is operated. Highlights are left alone.</summary>
public sealed class ObjInfo_StepItem : ObjInfoBase
{
    public bool isAstir;
    public int _TriggerType;

    public override E_ILSTYPE ILSTYPE => E_ILSTYPE.StepItem;

    protected override void Capture(SceneObject obj)
    {
        if (obj.Get<StepItem>() is { } item)
            (isAstir, _TriggerType) = (item.isAstir, (int)item._triggerType);
    }

    protected override void Apply(SceneObject obj)
    {
        if (obj.Get<StepItem>() is { } item)
            (item.isAstir, item._triggerType) = (isAstir, (TriggerType)_TriggerType);
    }
}

/// <summary>Whether a step object of the newer runtime is armed.</summary>
public sealed class ObjInfo_LabStepItem : ObjInfoBase
{
    public bool isAstir;

    public override E_ILSTYPE ILSTYPE => E_ILSTYPE.LabStepItem;

    protected override void Capture(SceneObject obj) => isAstir = obj.LabStepItem()?.isAstir ?? false;

    protected override void Apply(SceneObject obj)
    {
        if (isAstir)
            obj.LabStepItem()?.OpenAstir();
        else
            obj.LabStepItem()?.DownAstir();
    }
}

/// <summary>The switches of the object's first collider.</summary>
public sealed class ObjInfo_Collider : ObjInfoBase
{
    public bool isEnable;
    public bool isTrigger;

    public override E_ILSTYPE ILSTYPE => E_ILSTYPE.Collider;

    protected override void Capture(SceneObject obj)
    {
        if (obj.Get<Collider>() is { } collider)
            (isEnable, isTrigger) = (collider.Enabled, collider.IsTrigger);
    }

    protected override void Apply(SceneObject obj)
    {
        if (obj.Get<Collider>() is { } collider)
            (collider.Enabled, collider.IsTrigger) = (isEnable, isTrigger);
    }
}

/// <summary>The component members that the object's <see cref="ILSItem"/> lists.</summary>
public sealed class ObjInfo_Reflection : ObjInfoBase
{
    public ClassReflectInfo[] ReflectArray = [];

    public override E_ILSTYPE ILSTYPE => E_ILSTYPE.Reflection;

    protected override void Capture(SceneObject obj) =>
        ReflectArray = [.. (obj.Get<ILSItem>()?.ClassReflectArray ?? []).Select(info => info.CapturedFrom(obj))];

    /// <remarks>The first member that cannot be set ends the record, and is logged with where it failed.</remarks>
    protected override void Apply(SceneObject obj)
    {
        try
        {
            Array.ForEach(ReflectArray, info => info.ApplyTo(obj));
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message + "\n" + exception.StackTrace);
        }
    }
}
