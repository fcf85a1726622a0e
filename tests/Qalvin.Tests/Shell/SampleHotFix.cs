using Qalvin.Engine;

// The hot-fix tests sign this very assembly and load it, so these are the classes that the hosts call by name.
namespace HotFixProject;

internal static class HotFixHandle
{
    public static void InitializeVexrun() => Log.Info("> code initialises");

    public static void OnHotFixLoaded() => Log.Info("> code is loaded");
}

internal static class AttributeManager
{
    public static void InstanceUIPlaneAttribute() => Log.Info("> code is loaded");
}

internal class Counter : Component
{
    private int count;

    public static void AddComponent(SceneObject carrier) => carrier.Add(new Counter());

    public int Count(int by = 1) => count += by;

    protected int Restart() => count = 0;
}

internal sealed class SpecialCounter : Counter
{
    public static new void AddComponent(SceneObject carrier) => carrier.Add(new SpecialCounter());

    public int Twice() => Count(2);
}
