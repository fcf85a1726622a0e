namespace Qalvin.Engine;

/// <summary>Keeps a public field or auto-property out of packing, loading and copying.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotSavedAttribute : Attribute;
