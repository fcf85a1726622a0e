using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Foundation.Registry;

namespace Qalvin.Steps.Snapshots;

/// <summary>Captures and applies one kind of an object's state. The public fields are the keys in the snapshot file.</summary>
public abstract class ObjInfoBase
{
    public int MainObjID;

    public SceneObject? mainObj => ObjID.GetObjByID(MainObjID);

    public abstract E_ILSTYPE ILSTYPE { get; }

    public void GetInfo(SceneObject obj)
    {
        MainObjID = obj.Get<ObjID>()?.ID ?? 0;
        Capture(obj);
    }

    /// <summary>Applies the record, whether or not its object asks for this kind.</summary>
    public void loadInfo()
    {
        if (mainObj is { } obj)
            Apply(obj);
    }

    /// <summary>Applies the record if its object's <see cref="ILSItem"/> keeps this kind.</summary>
    public void LoadInfo()
    {
        if (mainObj is not { } obj)
            Log.Info("<Color=red>存储信息方面有错误</Color>");
        else if (obj.Get<ILSItem>() is { } item && item._type.HasFlag(ILSTYPE))
            Apply(obj);
    }

    /// <summary>The object's present state of this record's kind, ready to be stored.</summary>
    public JsonTransClass SaveInfo(SceneObject obj)
    {
        var record = (ObjInfoBase)MemberwiseClone();
        record.GetInfo(obj);
        return new JsonTransClass { Name = obj.Name, TypeName = GetType().Name, JsonInfo = Json.WriteFields(record) };
    }

    protected abstract void Capture(SceneObject obj);

    protected abstract void Apply(SceneObject obj);
}
