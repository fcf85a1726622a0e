namespace Qalvin.Foundation.Texts;

/// <summary>Tells an editor to show an enumeration as a set of flags. The running program does not read it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagsAttribute : Attribute;
