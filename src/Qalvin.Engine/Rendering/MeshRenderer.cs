namespace Qalvin.Engine.Rendering;

/// <summary>Draws a mesh, each of its parts with the material in the slot of that number.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set => Change(ref field, value); }

    public override Bounds LocalBounds => Mesh?.Bounds ?? default;
}
