using Qalvin.Engine;
using Qalvin.Foundation.Registry;

namespace personal.KWT;

/// <summary>An <see cref="ObjID"/> that also renames its object to "name_ID" and registers it under that name.</summary>
public class UniqueNameAnaID : ObjID
{
    public static readonly Dictionary<string, SceneObject> NameMap = [];

    public static SceneObject? GetObjByName(string? name)
    {
        if (string.IsNullOrEmpty(name))
            Log.Error("name不可以为空");
        else if (NameMap.TryGetValue(name, out var obj))
            return obj.OrNull();
        else
            Log.Error($"无法找到名字为{name}的物体，请检查名字是否正确");
        return null;
    }

    public void InitIDAndName()
    {
        var baseName = BaseOf(Owner.Name);
        if (AdoptRegisteredID())
        {
            Owner.Name = NameMap.LastOrDefault(entry => entry.Value == Owner).Key ?? $"{baseName}_{ID}";
            NameMap[Owner.Name] = Owner;
            return;
        }
        Register();
        Owner.Name = $"{baseName}_{ID}";
        RegisterName();
    }

    /// <summary>Whether a living object holds this object's name.</summary>
    public bool CheckName() => HoldsLivingObject(NameMap, Owner.Name);

    /// <summary>Whether this object holds its own name.</summary>
    public bool Check_NameValue() => CheckName() && NameMap[Owner.Name] == Owner;

    public bool AddThisToNameMap() => !NameMap.ContainsValue(Owner) && NameMap.TryAdd(Owner.Name, Owner);

    public override void DelThis()
    {
        base.DelThis();
        NameMap.Remove(Owner.Name);
    }

    protected override void Wake() => InitIDAndName();

    protected override void OnEnable()
    {
        base.OnEnable();
        RegisterName();
    }

    /// <summary>
    /// Drops a copy's "(1)" and an earlier "_ID". The blank before the bracket stays: scripts rely on such names.
    /// </summary>
    private static string BaseOf(string name) => (name.Contains(" (") ? name.Split('(')[0] : name).Split('_')[0];

    private void RegisterName()
    {
        if (!Check_NameValue())
            AddThisToNameMap();
    }
}
