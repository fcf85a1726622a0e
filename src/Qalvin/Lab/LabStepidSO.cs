using Qalvin.Engine;
using Qalvin.Foundation.Registry;

namespace Lab;

/// <summary>
/// An author's list of which object each small step operates, which can be read from a scene and written into another.
/// </summary>
public sealed class LabStepidSO : Asset
{
    /// <summary>Entry k describes small step k + 1.</summary>
    public StepObjInfo[] OrderedNameArray = [];

    /// <summary>Renews the entries' labels.</summary>
    public void UpdateOrder()
    {
        foreach (var (position, entry) in OrderedNameArray.Index())
            entry.NameAndID = $"{position + 1}：{entry.Objid}/{entry.Name}";
    }

    /// <summary>Fills the list from the running lab. Of several objects in one step the last is taken.</summary>
    public void ReadStepObjInfo()
    {
        if (LabStepManager.instance is not { } steps)
        {
            Log.Error("请在运行状态下调用！");
            return;
        }

        var items = Scenes.Loaded.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.GetAllInChildren<LabStepItem>(includeInactive: true)).ToList();
        OrderedNameArray = [.. Enumerable.Range(1, steps.StepSize)
            .Select(step => Describe(items.FindLast(item => item.stepID.Contains(step))))];
        UpdateOrder();
    }

    /// <summary>Gives every active step object the steps under which it is listed.</summary>
    public void SetStepObjInfo()
    {
        var items = SceneObject.FindAll<LabStepItem>();
        if (items.Count == 0 || OrderedNameArray.Length == 0)
        {
            Log.Error("设置场景中的物体步骤ID信息时错误：请检查当前是否在Main场景或者检查配制文件中是否有数据");
            return;
        }

        foreach (var item in items)
        {
            var own = Describe(item);
            item.stepID = [.. OrderedNameArray.Index()
                .Where(at => (at.Item.Name, at.Item.Objid) == (own.Name, own.Objid))
                .Select(at => at.Index + 1)];
        }
    }

    private static StepObjInfo Describe(LabStepItem? item) =>
        new() { Name = item?.Owner.Name ?? "", Objid = item?.Get<ObjID>()?.ID ?? 0 };

    public sealed class StepObjInfo
    {
        public string NameAndID = "";
        public string Name = "";
        public int Objid;
    }
}
