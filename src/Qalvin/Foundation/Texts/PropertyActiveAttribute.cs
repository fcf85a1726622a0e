namespace Qalvin.Foundation.Texts;

/// <summary>The comparison that a field must pass.</summary>
[Flags]
public enum CompareType { NotEqul = 0, Less = 1, Equl = 2, Greater = 4, LessAndEqul = 3, GreaterAndEqul = 6 }

/// <summary>The operation that is applied to a field before it is compared.</summary>
public enum CalculateType { None = 0, Or = 1, And = 2, Xor = 4, Not = 8 }

/// <summary>
/// Tells an editor that a field matters only while another, combined with <see cref="CalculateValue"/>, compares to
/// <see cref="CompareValue"/>. The running program does not read it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PropertyActiveAttribute(
    string fieldPath, CalculateType calculate, object? calculateValue, object? value,
    CompareType compare = CompareType.Equl) : Attribute
{
    public PropertyActiveAttribute(string fieldPath, object? value, CompareType compare = CompareType.Equl)
        : this(fieldPath, CalculateType.None, null, value, compare)
    {
    }

    public string FieldPath => fieldPath;

    public CompareType Compare => compare;

    public object? CompareValue => value;

    public CalculateType Calculate => calculate;

    public object? CalculateValue => calculateValue;
}
