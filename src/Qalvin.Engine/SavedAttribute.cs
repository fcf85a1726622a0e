namespace Qalvin.Engine;

/// <summary>
/// Includes a field or auto-property in packing, loading and copying. Public fields and public auto-properties with a public
/// setter are included without it, and so are public signals; other read-only members need it, and delegates never are.
/// Values are written straight to the field, so setters do not run.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SavedAttribute : Attribute;
