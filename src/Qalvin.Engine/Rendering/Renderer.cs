namespace Qalvin.Engine.Rendering;

/// <summary>Something that the cameras draw.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> Visible = [];

    [Saved] private Material[] materials = [];
    private HashSet<Material>? ownCopies;

    /// <summary>The renderers that are enabled on active objects.</summary>
    public static IReadOnlyList<Renderer> Running => Visible;

    /// <summary>The slots as they are, possibly shared with other renderers: for drawing and for authoring.</summary>
    public IReadOnlyList<Material> SharedMaterials
    {
        get => materials;
        set
        {
            materials = [.. value];
            Screen.Invalidate();
        }
    }

    /// <summary>The slots, each made this renderer's own copy on first access, so that a change shows here alone.</summary>
    public IReadOnlyList<Material> Materials
    {
        get
        {
            for (var slot = 0; slot < materials.Length; slot++)
                OwnCopy(slot);
            return materials;
        }
    }

    /// <summary>The first of <see cref="Materials"/>; a plain white one is made when there is none.</summary>
    public Material Material
    {
        get
        {
            if (materials.Length == 0)
                Material = new Material();
            return OwnCopy(0);
        }
        set => SharedMaterials = [value, .. materials.Skip(1)];
    }

    /// <summary>What is drawn, in the object's own space.</summary>
    public abstract Bounds LocalBounds { get; }

    /// <summary>What is drawn, in the world.</summary>
    public Bounds Bounds => LocalBounds.Transformed(Transform.LocalToWorld);

    protected override void OnEnable() => Visible.Add(this);

    protected override void OnDisable() => Visible.Remove(this);

    private Material OwnCopy(int slot)
    {
        ownCopies ??= [];
        if (!ownCopies.Contains(materials[slot]))
            ownCopies.Add(materials[slot] = materials[slot].Copy());
        return materials[slot];
    }
}
