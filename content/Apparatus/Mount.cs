namespace Qalvin.Content.Apparatus;

/// <summary>
/// How a machine's class moves one of its parts. It does so by ID and to fixed local coordinates, so the part hangs in a frame
/// that is shifted, turned and scaled to make those coordinates fit the model.
/// </summary>
/// <param name="ID">By which the class finds the part.</param>
public sealed record Mount(int ID)
{
    /// <summary>The part's local position as it is modelled.</summary>
    public Vector3 Position { get; init; }

    /// <summary>The part's local Euler angles as it is modelled.</summary>
    public Vector3 Angles { get; init; }

    /// <summary>Euler angles that turn the model's axes into those along and about which the part moves.</summary>
    public Vector3 Axes { get; init; }

    /// <summary>Metres of travel for each local unit.</summary>
    public float Scale { get; init; } = 1;
}
