using System.Diagnostics.CodeAnalysis;

namespace Qalvin.Engine;

/// <summary>Something whose life the engine can end while references to it remain: an object, a component, an asset.</summary>
public abstract class EngineObject
{
    internal bool IsGone { get; private protected set; }
}
