using Qalvin.Engine;
using Qalvin.Foundation.Registry;

namespace Qalvin.Steps.Snapshots;

/// <summary>Lets an object with an <see cref="ObjID"/> take part in snapshots, and says what is kept of it.</summary>
public sealed class ILSItem : Component
{
    /// <summary>An object that starts hidden is authored active, so that its IDs register, and hides itself afterwards.</summary>
    public bool isStartActive = true;

    public E_ILSTYPE _type = E_ILSTYPE.TransformInfo;

    /// <summary>The material properties kept by <see cref="E_ILSTYPE.MatInfo"/>.</summary>
    public MatInfo[] MatInfoArray = [];

    /// <summary>The component members kept by <see cref="E_ILSTYPE.Reflection"/>.</summary>
    public ClassReflectInfo[] ClassReflectArray = [];

    /// <summary>The last capture.</summary>
    [NotSaved] public List<JsonTransClass> StrInfoList = [];

    private bool isInit;

    public bool IsInit => isInit;

    public void GetObjInfo() => StrInfoList = JsonTransClass.GetAllSaveInfo(_type, Owner);

    /// <summary>Adds the object's present state to the snapshot of that step.</summary>
    public void SaveInfo(int step)
    {
        GetObjInfo();
        var key = ILSData.KeyOf(step);
        ILSData.SaveDic.TryAdd(key, []);
        ILSData.SaveDic[key].AddRange(StrInfoList);
    }

    // An instrument may hide a part before the part has started; it belongs in the snapshots all the same.
    protected override void Wake() => Enlist();

    protected override void Start()
    {
        Enlist();
        StartRoutine(TakeStartState());
    }

    protected override void OnDestroy() => ILSManager.instance?.SaveInfoHandler -= SaveInfo;

    private void Enlist()
    {
        ILSManager.instance?.SaveInfoHandler -= SaveInfo;
        ILSManager.instance?.SaveInfoHandler += SaveInfo;
    }

    // IDs register as their objects wake, which is before any start; so only the items beneath need waiting for.
    private IEnumerator TakeStartState()
    {
        var beneath = Owner.GetAllInChildren<ILSItem>();
        yield return Wait.Until(() => beneath.TrueForAll(item => item == this || item.isInit || !item.IsRunning));
        isInit = true;
        Owner.SetActive(isStartActive);
    }
}
