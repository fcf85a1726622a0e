namespace Qalvin.Engine;

public partial class Transform
{
    private readonly List<Transform> children = [];

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>The live list: copy it before a loop that re-parents or destroys at once.</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>The names from the root down to this object, each preceded by "/".</summary>
    public string Path => $"{Parent?.Path}/{Owner.Name}";

    /// <summary>The position among the parent's children; out-of-range values are clamped.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null || value == SiblingIndex)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.OnChildrenChanged();
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>The child with exactly that name, or at that "/"-separated path; inactive children count.</summary>
    public Transform? Find(string path)
    {
        var slash = path.IndexOf('/');
        foreach (var child in children)
        {
            if (child.Owner.Name == path)
                return child;
            if (slash >= 0 && path.AsSpan(0, slash).SequenceEqual(child.Owner.Name)
                && child.Find(path[(slash + 1)..]) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The component at a path that the template must have.</summary>
    /// <exception cref="InvalidOperationException">There is no such child, or it lacks the component.</exception>
    public T Require<T>(string path) where T : class =>
        Find(path)?.Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name} at {path}.");

    /// <summary>True for <paramref name="ancestor"/> itself too.</summary>
    public bool IsUnder(Transform ancestor) => this == ancestor || (Parent?.IsUnder(ancestor) ?? false);

    /// <summary>Makes this the last child of <paramref name="parent"/>, or a root of its scene for null.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        parent = parent.OrNull();
        if (parent == Parent || IsGone)
            return;
        if (parent is not null && parent.IsUnder(this))
        {
            Log.Error($"{Path} cannot be put beneath itself.");
            return;
        }

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Detach();
        Parent = parent;
        parent?.children.Add(this);
        if (parent is null)
            Owner.Scene?.AddRoot(Owner);
        else
            Owner.MoveTo(parent.Owner.Scene);
        Moved();
        OnParentChanged();
        parent?.OnChildrenChanged();

        if (keepWorldPose)
        {
            SetPose(position, rotation);
            SetWorldScale(scale);
        }
        Owner.RefreshActivity();
    }

    protected virtual void OnParentChanged() { }

    /// <summary>A child came, went or changed its place in the order.</summary>
    protected virtual void OnChildrenChanged() => Screen.Invalidate();

    internal void Detach()
    {
        if (Parent is not { } parent)
        {
            Owner.Scene?.RemoveRoot(Owner);
            return;
        }
        parent.children.Remove(this);
        Parent = null;
        parent.OnChildrenChanged();
    }

    private void SetWorldScale(Vector3 scale)
    {
        var before = localScale;
        LocalScale = Vector3.One;
        var wanted = scale / WorldScale;
        LocalScale = float.IsFinite(wanted.LengthSquared()) ? wanted : before;
    }
}
