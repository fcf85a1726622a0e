using System.Reflection;
using Qalvin.Engine;

namespace Qalvin.Shell.HotFix;

/// <summary>Calls into hot-fix code by class and method name. A class or method that is not there gives null.</summary>
public static class HotFixTool
{
    internal const string HallPanels = "HotFixProject.UI.HotUIPanelManager";

    /// <summary>The current host: the lab's while one runs, else the hall's.</summary>
    public static HotFixHandleBase? HF;

    public static HotFixDomain? nowAppDomain => HF?.appdomain;

    public static HotFixDomain? HallDomain => AppHotFixHandle.Instance?.appdomain;

    public static Type? LoadedType(string type) => nowAppDomain?.FindType(type);

    public static object? Invoke(string type, string Method, object? Instance, params object?[] objs) =>
        nowAppDomain?.Invoke(type, Method, Instance, objs);

    public static object? Invoke(MethodInfo m, object? Instance, params object?[] objs) =>
        m.Invoke(Instance, BindingFlags.DoNotWrapExceptions, binder: null, objs, culture: null);

    /// <summary>The first component of exactly that class; one of a derived class does not count.</summary>
    public static Component? GetComponent(Type? type, SceneObject go) =>
        go.Components.FirstOrDefault(found => found.GetType() == type);

    /// <inheritdoc cref="GetComponent(Type, SceneObject)"/>
    public static Component? GetComponent(string typeName, SceneObject go) => GetComponent(LoadedType(typeName), go);

    public static object? InvokeByInstance(string type, string Method, SceneObject go, params object?[] objs) =>
        GetComponent(type, go) is { } instance ? Invoke(type, Method, instance, objs) : null;

    public static object? ShowHallPanel(string name) => HallDomain?.Invoke(HallPanels, "S_ShowPanel", null, name);

    public static object? ShowHallPanel(string name, List<object> objects) =>
        HallDomain?.Invoke(HallPanels, "App_ShowPanel", null, name, objects);

    public static object? CloseHallPanel(string panelName) => HallDomain?.Invoke(HallPanels, "S_ClosePanel", null, panelName);
}
