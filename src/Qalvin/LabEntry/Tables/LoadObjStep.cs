using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Foundation.Resources;
using Qalvin.Steps;

namespace Qalvin.LabEntry.Tables;

/// <summary>Reads which object the student operates in each small step: one name a line, in the order of the steps.</summary>
public sealed class LoadObjStep : Component
{
    public const string FileName = "ObjStep.txt";

    /// <summary>The name that stands for a step without an object of its own.</summary>
    public const string NoObject = "other";

    /// <summary>Entry i is the object of small step i + 1.</summary>
    public static readonly List<SceneObject> stepobj_orderedList = [];

    public static SceneObject? other;

    /// <summary>For a lab's script; nothing here reads it.</summary>
    public static TextAsset? objsteptxt;

    /// <summary>A name without an active object is logged and keeps its place, so that later steps keep their objects.</summary>
    public static List<SceneObject> ObjnameToObj()
    {
        Clear();
        var missing = "";
        foreach (var name in ReadNames())
        {
            var found = name == NoObject ? null : SceneObject.Find(name);
            if (found is null && name != NoObject)
                missing += name + "  ";
            stepobj_orderedList.Add(found ?? (other ??= SceneObject.Find(NoObject) ?? StandIn()));
        }
        if (missing.Length > 0)
            Log.Info($"<color=red>ObjStep.txt中的名称未在场景中找到对应的物体：{missing}</color>");
        return stepobj_orderedList;
    }

    /// <summary>Lets go of the lab's objects.</summary>
    internal static void Clear()
    {
        stepobj_orderedList.Clear();
        (other, objsteptxt) = (null, null);
    }

    // While a lab starts, the hall is still the active scene; the stand-in must go with the lab.
    private static SceneObject StandIn() => new(NoObject, stepManager._instance?.Transform);

    private static IEnumerable<string> ReadNames()
    {
        try
        {
            var text = File.ReadAllText(AssetsManager.GetLabFilePath(FileName, IsWWW: false)).TrimEnd('\r', '\n');
            return text.Length == 0 ? [] : TextTable.Lines(text);
        }
        catch (Exception exception) when (PendingFile.IsFileFailure(exception))
        {
            Log.Error($"The lab's {FileName} cannot be read: {exception.Message}");
            return [];
        }
    }
}
