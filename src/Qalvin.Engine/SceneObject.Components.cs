namespace Qalvin.Engine;

public sealed partial class SceneObject
{
    private readonly List<Component> components = [];

    /// <summary>In the order of adding; the transform is the first.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Adds a component, which wakes at once on an active object.</summary>
    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component that was filled in beforehand, so that it wakes with those values.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Owner is not null || component is Transform)
            throw new ArgumentException($"{component} cannot be added to {Name}.", nameof(component));
        component.Owner = this;
        components.Add(component);
        if (IsGone)
            component.MarkGone();
        component.Refresh();
        return component;
    }

    public Component Add(Type type) => Add((Component)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>The first component of that class or interface, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !IsGone)
                return match;
        }
        return null;
    }

    /// <summary>The first component whose class, or a base of it, has that short or full name.</summary>
    public Component? Get(string typeName) => components.Find(component =>
    {
        var type = component.GetType();
        while (type is not null && type.Name != typeName && type.FullName != typeName)
            type = type.BaseType;
        return type is not null;
    });

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public List<T> GetAll<T>() where T : class => [.. components.OfType<T>()];

    /// <summary>Looks on this object and then beneath it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class =>
        Subtree(includeInactive).Select(node => node.Get<T>()).FirstOrDefault(found => found is not null);

    /// <inheritdoc cref="GetInChildren{T}"/>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        [.. Subtree(includeInactive).SelectMany(node => node.components.OfType<T>())];

    /// <summary>Looks on this object and then on its ancestors.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Transform.Parent?.Owner.GetInParents<T>();

    /// <summary>
    /// Calls the method on every component that has it; one that returns a routine is started. False if none has.
    /// </summary>
    public bool Send(string method, params object?[] arguments) => Send(method, arguments, isBound: false);

    /// <summary>Like <see cref="Send"/>, for a name from saved content: see <see cref="NamedCall.TryInvokeBound"/>.</summary>
    internal bool SendBound(string method, params object?[] arguments) => Send(method, arguments, isBound: true);

    private bool Send(string method, object?[] arguments, bool isBound)
    {
        var answered = false;
        foreach (var component in components.ToArray())
        {
            Guard.Run(() =>
            {
                object? result;
                answered |= isBound
                    ? NamedCall.TryInvokeBound(component, method, arguments, out result)
                    : NamedCall.TryInvoke(component, method, arguments, out result);
                if (result is IEnumerator steps)
                    component.StartRoutine(steps);
            });
        }
        return answered;
    }

    internal void Remove(Component component) => components.Remove(component);
}
