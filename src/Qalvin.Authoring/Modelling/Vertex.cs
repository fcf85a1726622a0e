/*
 * Holds one corner as an immutable value; the shorter constructor makes it white, which multiplied
 * tints start from.
 */
using Qalvin.Engine;

namespace Qalvin.Authoring.Modelling;

/// <summary>A corner of a shape's triangles.</summary>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color)
{
    public Vertex(Vector3 position, Vector3 normal, Vector2 uv = default)
        : this(position, normal, uv, Color.White)
    {
    }
}
