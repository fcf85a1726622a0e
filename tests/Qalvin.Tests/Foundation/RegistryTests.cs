/*
 * Checks the registries that find scene objects by id or name, and the runner that executes
 * actions and coroutines over frames. Make creates the components with a wanted id, and the static
 * lookups must then follow as objects are hidden, destroyed or renamed. The runner test collects
 * letters in one string, so both the choice and the order of callbacks show in a single
 * comparison.
 */
using personal.KWT;
using Qalvin.Engine;
using Qalvin.Foundation.Background;
using Qalvin.Foundation.Registry;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Foundation;

public sealed class RegistryTests : IsolatedTest
{
    [Fact]
    public void AnIdBelongsToOneLivingObject() => Isolated(() =>
    {
        // Order matters: a takes 5 first, so b finds it taken, and both b and the 0 of c are
        // replaced by a drawn id.
        var (first, second, none) = (Make<ObjID>("a", 5), Make<ObjID>("b", 5), Make<ObjID>("c", 0));
        Assert.Same(first, ObjID.GetObjByID<ObjID>(5));
        Assert.True(HasLogged("b<color=greed>5</color><color=red>ID已存在</color>a"));
        Assert.All([second, none], drawn =>
            Assert.True(drawn.ID is >= 101 and <= 9998 && ObjID.GetObjByID(drawn.ID) == drawn.Owner));

        first.Owner.SetActive(false);
        Assert.True(ObjID.CheckID(5));
        first.Owner.DestroyNow();
        Assert.Null(ObjID.GetObjByID(5));

        // Registered by hand, this object has no component of its own to give the id back; its
        // dead entry must not keep heir from getting 5.
        var careless = new SceneObject("without the component");
        ObjID.AddDic(5, careless);
        careless.DestroyNow();
        var heir = Make<ObjID>("heir", 5);
        Assert.Equal(5, heir.ID);

        heir.RandomID();
        Assert.False(ObjID.CheckID(5));
        Assert.Equal(heir.ID, ObjID.GetIDByObj(heir.Owner));
    });

    [Fact]
    public void NamedObjectsAreFoundByNameAndId() => Isolated(() =>
    {
        // An ending such as " (1)" or "_3" gives way to the id: "Beaker (1)" with 37 becomes
        // "Beaker _37", its space kept.
        var (beaker, tube) = (Make<UniqueNameAnaID>("Beaker (1)", 37), Make<UniqueNameAnaID>("Tube_3", 40));
        Assert.Same(beaker.Owner, UniqueNameAnaID.GetObjByName("Beaker _37"));
        Assert.Same(tube.Owner, UniqueNameAnaID.GetObjByName("Tube_40"));

        tube.Owner.Name = "Renamed";
        tube.InitIDAndName();
        Assert.Equal("Tube_40", tube.Owner.Name);

        tube.Owner.DestroyNow();
        Assert.Equal(["Beaker _37"], UniqueNameAnaID.NameMap.Keys);
    });

    [Fact]
    public void TheRunnerStopsBeforeItStartsAndSpreadsActions() => Isolated(() =>
    {
        new SceneObject("Runner").Add<IEnumeratorTool>();
        var (seen, isOpen) = ("", false);
        var stopped = IEnumeratorTool.WaitFor(() => isOpen, () => seen += "never");
        IEnumeratorTool.ExecAction(() => seen += "a", () => seen += "A");
        IEnumeratorTool.ExecAction(null, () => seen += "never");
        IEnumeratorTool.ExecAction(() => seen += "b");
        IEnumeratorTool.ExecActionImmediately(() => throw new InvalidOperationException(), () => seen += "never");
        IEnumeratorTool.ExecActionImmediately(() => IEnumeratorTool.ExecActionImmediately(() => seen += "1"));
        Frames(2);
        Assert.Equal(("1aA", 1), (seen, TakeExceptions()));

        IEnumeratorTool.StopCoroutine(stopped);
        // Stops are handled before starts, so a stop in the same frame as its start finds no
        // coroutine 1, logs that, and c still runs.
        IEnumeratorTool.StopCoroutine(IEnumeratorTool.WaitFor(() => isOpen, () => seen += "c"));
        IEnumeratorTool.WaitingForExec(1, () => seen += "never");
        isOpen = true;
        Frames(2);
        Assert.True(HasLogged("此id协程不存在,无法停止:1"));

        // With time scaled to 0, d still arrives after 2 seconds, so the wait runs on unscaled
        // time.
        Time.Scale = 0;
        IEnumeratorTool.StopAllCroutine();
        IEnumeratorTool.WaitingForExec(2, () => seen += "d");
        Seconds(2.1f);
        Assert.Equal("1aAbcd", seen);
    });

    /// <summary>
    /// The id is set before Add, so the component already carries it when it joins the object.
    /// </summary>
    private static T Make<T>(string name, int id) where T : ObjID, new() => new SceneObject(name).Add(new T { ID = id });
}
