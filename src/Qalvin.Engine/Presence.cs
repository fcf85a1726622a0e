using System.Diagnostics.CodeAnalysis;

namespace Qalvin.Engine;

/// <summary>The one way to ask whether an engine object is still there. A plain null test does not see destruction.</summary>
public static class Presence
{
    /// <summary>False for null, a destroyed object or component, and an asset of an unloaded package.</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? thing) => thing is { IsGone: false };

    /// <summary>The thing while it exists, for use before <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? thing) where T : EngineObject => thing.Exists() ? thing : null;
}
