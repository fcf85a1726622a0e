namespace Qalvin.Engine;

/// <summary>One piece of a scene object's behaviour or appearance. Made with <see cref="SceneObject.Add{T}()"/>.</summary>
public abstract partial class Component : EngineObject
{
    [Saved] private bool enabled = true;
    private bool hasWoken;
    private bool isDying;

    /// <summary>The scene object that carries this component. Not yet set in a constructor.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform => Owner.Transform;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled, on an active object: between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; set; }

    internal Callbacks ListedFor { get; set; }

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T? Get<T>() where T : class => Owner.Get<T>();

    /// <summary>Removes this component, not its object, at the end of the frame.</summary>
    public void Destroy() => Lifecycle.Doom(this);

    /// <summary>Removes this component, not its object, at once.</summary>
    public void DestroyNow()
    {
        if (isDying || this is Transform)
            return;
        Die();
        Owner.Remove(this);
        MarkGone();
    }

    public override string ToString() => $"{Owner?.Name} ({GetType().Name})";

    /// <summary>Once, when the object is first active, even while the component is disabled.</summary>
    protected virtual void Wake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void Start() { }

    protected virtual void PhysicsStep() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that has woken.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Sets something that shows on the screen; true when the value differs.</summary>
    protected static bool Change<T>(ref T part, T value)
    {
        if (EqualityComparer<T>.Default.Equals(part, value))
            return false;
        part = value;
        Screen.Invalidate();
        return true;
    }

    /// <summary>
    /// Empties a static field if it still holds this component. A scene's manager calls this as it is destroyed,
    /// or the field would keep the whole scene, and the lab's script, in memory.
    /// </summary>
    protected void Forget<T>(ref T? holder) where T : Component
    {
        if (holder == this)
            holder = null;
    }

    /// <summary>Gives the callbacks that the present flags call for. Safe to call again from inside one of them.</summary>
    internal void Refresh()
    {
        if (!hasWoken && !isDying && Owner is { IsActive: true })
        {
            hasWoken = true;
            Call(Callbacks.Wake);
        }

        var shouldRun = enabled && !isDying && Owner is { IsActive: true };
        if (IsRunning == shouldRun)
            return;
        IsRunning = shouldRun;
        Screen.Invalidate();
        if (shouldRun)
            Lifecycle.Enabled(this);
        Call(shouldRun ? Callbacks.OnEnable : Callbacks.OnDisable);
    }

    internal void Die()
    {
        if (isDying)
            return;
        isDying = true;
        StopAllRoutines();
        Refresh();
        if (hasWoken)
            Call(Callbacks.OnDestroy);
    }

    internal void MarkGone() => IsGone = true;

    internal void Call(Callbacks callback)
    {
        try
        {
            switch (callback)
            {
                case Callbacks.Wake: Wake(); break;
                case Callbacks.OnEnable: OnEnable(); break;
                case Callbacks.Start: Start(); break;
                case Callbacks.PhysicsStep: PhysicsStep(); break;
                case Callbacks.Update: Update(); break;
                case Callbacks.LateUpdate: LateUpdate(); break;
                case Callbacks.OnDisable: OnDisable(); break;
                case Callbacks.OnDestroy: OnDestroy(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
