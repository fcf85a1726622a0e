namespace Qalvin.Engine;

/// <summary>An object's place in the hierarchy and in space. Metres; left-handed, Y up, +Z forward.</summary>
public partial class Transform : Component
{
    [Saved] private Vector3 localPosition;
    [Saved] private Quaternion localRotation = Quaternion.Identity;
    [Saved] private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    private bool isStale = true;
    private int version;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set => Move(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Move(ref localRotation, value.Normalized);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Move(ref localScale, value);
    }

    /// <summary>Degrees, applied in the order Z, X, Y and read back in 0 to 360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <inheritdoc cref="LocalEulerAngles"/>
    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>
    /// The scale in the world along this object's own axes; approximate under a turned, unevenly scaled parent.
    /// </summary>
    public Vector3 WorldScale
    {
        get
        {
            var unturned = LocalToWorld * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation));
            return new Vector3(unturned.M11, unturned.M22, unturned.M33);
        }
    }

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    public Vector3 Forward => Rotation * Vector3.Forward;

    /// <summary>For row vectors, as everywhere in System.Numerics.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            Settle();
            if (isStale)
            {
                localToWorld = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
                localToWorld.Translation = LocalPosition;
                if (Parent is not null)
                    localToWorld *= Parent.LocalToWorld;
                isStale = false;
            }
            return localToWorld;
        }
    }

    /// <summary>The identity while a scale of 0 leaves no way back.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>
    /// Differs whenever <see cref="LocalToWorld"/> may have changed, for those who keep what they derive from it.
    /// </summary>
    public int Version
    {
        get
        {
            _ = LocalToWorld;
            return version;
        }
    }

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Conjugate(Rotation) * world;

    public void Translate(Vector3 offset, Space space = Space.Self) =>
        Position += space == Space.Self ? TransformDirection(offset) : offset;

    public void Rotate(Vector3 eulerAngles, Space space = Space.Self)
    {
        if (space == Space.Self)
            LocalRotation *= Quaternion.Euler(eulerAngles);
        else
            Rotation = Quaternion.Euler(eulerAngles) * Rotation;
    }

    /// <summary>Carries the object around a world axis through <paramref name="point"/>, turning it as it goes.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, axis);
        SetPose(point + turn * (Position - point), turn * Rotation);
    }

    public void LookAt(Vector3 point)
    {
        if (point != Position)
            Rotation = Quaternion.LookRotation(point - Position);
    }

    /// <summary>Carries out movements that were put off until somebody asks where this transform is.</summary>
    private protected virtual void Settle() { }

    /// <summary>Notes that this transform, and so everything beneath it, has moved.</summary>
    protected void Moved()
    {
        // The object is only looked at while the picture is still up to date.
        if (!Screen.IsStale && Owner is { IsActive: true })
            Screen.Invalidate();
        MarkStale();
    }

    private void Move<T>(ref T part, T value) where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;
        part = value;
        Moved();
    }

    // A stale transform has only stale descendants, so the walk can end there.
    private void MarkStale()
    {
        if (isStale)
            return;
        isStale = true;
        version++;
        foreach (var child in children)
            child.MarkStale();
    }
}

/// <summary>Whose axes a movement follows.</summary>
public enum Space { Self, World }
