using System.Reflection;
using System.Runtime.CompilerServices;

namespace Qalvin.Engine;

/// <summary>The callbacks that a component type overrides.</summary>
[Flags]
internal enum Callbacks
{
    None = 0,
    Wake = 1,
    OnEnable = 2,
    Start = 4,
    PhysicsStep = 8,
    Update = 16,
    LateUpdate = 32,
    OnDisable = 64,
    OnDestroy = 128,
}

/// <summary>Keeps the components that are due a callback in this frame.</summary>
internal static class Lifecycle
{
    private static readonly Callbacks[] Recurring = [Callbacks.PhysicsStep, Callbacks.Update, Callbacks.LateUpdate];
    private static readonly List<Component>[] Listeners = [[], [], []];
    private static readonly Queue<Component> Starting = new();
    private static readonly Queue<EngineObject> Doomed = new();

    // Weak, because the types of a lab's script must be free to unload.
    private static readonly ConditionalWeakTable<Type, StrongBox<Callbacks>> Overridden = [];

    public static void Enabled(Component component)
    {
        if (!component.HasStarted)
            Starting.Enqueue(component);

        var missing = Overridden.GetValue(component.GetType(), FindOverridden).Value & ~component.ListedFor;
        for (var i = 0; i < Recurring.Length; i++)
        {
            if ((missing & Recurring[i]) != 0)
                Listeners[i].Add(component);
        }
        component.ListedFor |= missing;
    }

    public static void RunStarts()
    {
        while (Starting.TryDequeue(out var component))
        {
            if (!component.IsRunning || component.HasStarted)
                continue;
            component.HasStarted = true;
            component.Call(Callbacks.Start);
        }
    }

    /// <summary>Calls every running listener, and drops those that have stopped running.</summary>
    public static void Run(Callbacks callback)
    {
        var listeners = Listeners[Recurring.AsSpan().IndexOf(callback)];
        var (count, kept) = (listeners.Count, 0);
        for (var i = 0; i < count; i++)
        {
            var component = listeners[i];
            if (!component.IsRunning)
            {
                component.ListedFor &= ~callback;
                continue;
            }
            // Written only once something has dropped out: each store is type-checked and recorded for the collector.
            if (kept != i)
                listeners[kept] = component;
            kept++;
            if (component.HasStarted)
                component.Call(callback);
        }
        listeners.RemoveRange(kept, count - kept);
    }

    public static void Doom(EngineObject thing) => Doomed.Enqueue(thing);

    public static void DestroyDoomed()
    {
        while (Doomed.TryDequeue(out var thing))
        {
            (thing as SceneObject)?.DestroyNow();
            (thing as Component)?.DestroyNow();
        }
    }

    private static StrongBox<Callbacks> FindOverridden(Type type) =>
        new(Recurring
            .Where(callback => type.GetMethod(callback.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, [])
                ?.DeclaringType != typeof(Component))
            .Aggregate(Callbacks.None, (all, callback) => all | callback));
}
