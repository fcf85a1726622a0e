using Qalvin.Engine;
using Qalvin.Engine.Data;

namespace Qalvin.Steps.Snapshots;

/// <summary>One stored record: one kind of state of one object.</summary>
public sealed class JsonTransClass
{
    /// <summary>
    /// The only classes that a file can name, in the order of capture: the parent comes before the pose,
    /// so that a local pose is applied beneath the right parent.
    /// </summary>
    private static readonly ObjInfoBase[] Kinds =
    [
        new ObjInfo_Parent(), new ObjInfo_Transform(), new ObjInfo_MeshRender(), new ObjInfo_Mat(), new ObjInfo_StepItem(),
        new ObjInfo_TextMesh(), new ObjInfo_Reflection(), new ObjInfo_ActiveSelf(), new ObjInfo_LabStepItem(),
        new ObjInfo_Collider(),
    ];

    /// <summary>The object's name, for whoever reads the file.</summary>
    public string Name = "";

    public string TypeName = "";
    public string JsonInfo = "";

    public static List<JsonTransClass> GetAllSaveInfo(E_ILSTYPE kinds, SceneObject obj) =>
        [.. Kinds.Where(kind => kinds.HasFlag(kind.ILSTYPE)).Select(kind => kind.SaveInfo(obj))];

    /// <summary>Applies the record. One that cannot be read or applied is logged and skipped.</summary>
    public void LoadInfo()
    {
        try
        {
            var type = Array.Find(Kinds, kind => kind.GetType().Name == TypeName)?.GetType()
                ?? throw new InvalidDataException($"\"{TypeName}\" is no kind of record.");
            (Json.ReadFields(JsonInfo, type) as ObjInfoBase)?.LoadInfo();
        }
        catch (Exception exception)
        {
            Log.Error($"The snapshot of {Name} cannot be applied: {exception.Message}");
        }
    }
}
