namespace Qalvin.Engine;

/// <summary>What a finger did in this frame.</summary>
public enum TouchPhase { Began, Moved, Stationary, Ended }

/// <summary>A finger on the screen. <paramref name="Delta"/> is its movement since the last frame, in pixels.</summary>
public readonly record struct Touch(int Finger, Vector2 Position, Vector2 Delta, TouchPhase Phase);
