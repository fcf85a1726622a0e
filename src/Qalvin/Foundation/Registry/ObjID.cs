using Qalvin.Engine;

namespace Qalvin.Foundation.Registry;

/// <summary>Registers its object under a number, by which scripts, instruments and panels find it.</summary>
public class ObjID : Component
{
    /// <summary>Lives across scenes. An entry whose object is gone is dropped when its ID is next tested.</summary>
    public static readonly Dictionary<int, SceneObject> ObjIDDic = [];

    private const int LowestDrawnOnWake = 101;
    private const int LowestDrawnOnRequest = 1000;
    private const int DrawLimit = 9999;

    /// <summary>0 means none. An ID that is 0 or taken is replaced by a drawn one when the component wakes.</summary>
    public int ID;

    private bool isInit;

    public bool IsInit => isInit;

    /// <summary>Registers an object that is not registered yet under a free ID.</summary>
    public static bool AddDic(int _ID, SceneObject obj)
    {
        if (_ID == 0)
            return false;
        if (GetIDByObj(obj) is not 0 and var held)
        {
            Log.Info(ClashText(obj, held));
            return false;
        }
        if (ObjIDDic.TryAdd(_ID, obj))
            return true;
        LogTaken(_ID, obj);
        return false;
    }

    /// <summary>Frees the ID, whoever holds it.</summary>
    public static void DelObjIDDic(int id) => ObjIDDic.Remove(id);

    public static void DelObjIDDic(SceneObject obj) => ObjIDDic.Remove(GetIDByObj(obj));

    /// <summary>Null for 0, and with a line in the log for an ID that nothing holds.</summary>
    public static SceneObject? GetObjByID(int id)
    {
        if (ObjIDDic.TryGetValue(id, out var obj))
            return obj.OrNull();
        if (id != 0)
            Log.Info($"<color=red>Cannot Find Objid：</color>{id}");
        return null;
    }

    /// <inheritdoc cref="GetObjByID(int)"/>
    public static T? GetObjByID<T>(int id) where T : class => GetObjByID(id)?.Get<T>();

    /// <summary>0 for an object that is not registered.</summary>
    public static int GetIDByObj(SceneObject? obj)
    {
        foreach (var (id, holder) in ObjIDDic)
        {
            if (holder == obj)
                return id;
        }
        return 0;
    }

    /// <summary>Whether a living object holds the ID.</summary>
    public static bool CheckID(int id) => HoldsLivingObject(ObjIDDic, id);

    /// <summary>Whether exactly this object holds the ID.</summary>
    public static bool Check_IDValue(int id, SceneObject obj) => CheckID(id) && ObjIDDic[id] == obj;

    /// <summary>Moves an object to an ID that nothing holds.</summary>
    public bool UpdateObj(int id, SceneObject obj)
    {
        if (ObjIDDic.TryGetValue(id, out var holder))
        {
            if (holder != obj)
                LogTaken(id, obj);
            return false;
        }
        DelObjIDDic(obj);
        return AddDic(id, obj);
    }

    /// <summary>Moves the object to <see cref="ID"/> when that is free, and else to a drawn ID.</summary>
    public void RandomID()
    {
        while (!UpdateThis())
            ID = Chance.Range(LowestDrawnOnRequest, DrawLimit);
    }

    /// <summary>Registers the object under <see cref="ID"/>, or under a drawn ID when that one cannot be had.</summary>
    public void InitID()
    {
        if (AdoptRegisteredID())
            Log.Error("字典中已包含此物体，直接赋值原ID");
        else
            Register();
    }

    public bool UpdateThis() => UpdateObj(ID, Owner);

    public bool AddThis() => AddDic(ID, Owner);

    public virtual void DelThis() => DelObjIDDic(ID);

    /// <summary>Tests a key, and drops its entry when the object is gone.</summary>
    protected static bool HoldsLivingObject<TKey>(Dictionary<TKey, SceneObject> map, TKey key) where TKey : notnull
    {
        if (!map.TryGetValue(key, out var holder))
            return false;
        if (holder.Exists())
            return true;
        map.Remove(key);
        Log.Info("<color=red>Value被删除，Remove掉此物体</color>");
        return false;
    }

    protected override void Wake()
    {
        InitID();
        isInit = true;
    }

    protected override void OnEnable()
    {
        if (!Check_IDValue(ID, Owner))
            AddThis();
    }

    protected override void OnDestroy() => DelThis();

    /// <summary>Takes over the ID under which the object is registered already; false when there is none.</summary>
    protected bool AdoptRegisteredID()
    {
        var held = GetIDByObj(Owner);
        if (held != 0)
            ID = held;
        return held != 0;
    }

    protected void Register()
    {
        if (Check_IDValue(ID, Owner))
            return;
        while (!AddThis())
            ID = Chance.Range(LowestDrawnOnWake, DrawLimit);
    }

    private static string ClashText(SceneObject obj, int id) => $"{obj.Name}<color=greed>{id}</color><color=red>ID已存在</color>";

    private static void LogTaken(int id, SceneObject obj) => Log.Info(ObjIDDic[id].OrNull() is { } holder
        ? ClashText(obj, id) + holder.Name
        : "<color=red>可能重新加载了场景，请点击Tools/IDManager/CleanDic清空字典，并重新运行</color>");
}
