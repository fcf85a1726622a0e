namespace Qalvin.Engine;

/// <summary>
/// Shared data that scene objects refer to: a mesh, a picture, a material, a sound, a text, a lab's own record.
/// </summary>
public abstract class Asset : EngineObject
{
    /// <summary>Tells the devices to free what they keep for an asset.</summary>
    public static event Action<Asset>? Released;

    public string Name { get; set; } = "";

    /// <summary>Ends the asset's life; it tests as absent from here on.</summary>
    public void Release()
    {
        if (IsGone)
            return;
        IsGone = true;
        OnRelease();
        Guard.Run(Released, this);
        Screen.Invalidate();
    }

    public override string ToString() => Name;

    /// <summary>Drops large data, so that a stale reference does not keep it in memory.</summary>
    protected virtual void OnRelease() { }
}
