/*
 * Handles single values that fit one JSON token. Everything runs on the type code, which for an
 * enumeration is that of its underlying integer, and AsDeclared turns such integers back into the
 * enumeration. Format and Parse are a pair that also serves MapShape for member names, and both
 * use the invariant culture so that saved text reads the same on every machine.
 */
using System.Globalization;
using System.Text.Json;

namespace Qalvin.Engine.Packages.Saving;

/// <summary>Texts, numbers, flags and enumerations (as integers). Infinity and NaN, which JSON lacks, become texts.</summary>
internal sealed class PlainShape(Type type) : Shape
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private readonly TypeCode code = Type.GetTypeCode(type);

    /// <summary>
    /// The range spans flags, characters and all numbers. DateTime lies just beyond Decimal and is
    /// left out.
    /// </summary>
    public static Shape? For(Type type) =>
        Type.GetTypeCode(type) is (>= TypeCode.Boolean and <= TypeCode.Decimal) or TypeCode.String ? new PlainShape(type) : null;

    /// <summary>The value as the name of a JSON member.</summary>
    public string Format(object value) => Convert.ToString(Convert.ChangeType(value, code, Invariant), Invariant) ?? "";

    public object Parse(string text) => AsDeclared(Convert.ChangeType(text, code, Invariant));

    /// <summary>
    /// Strings and boxed values are never changed in place, so sharing them is as good as copying.
    /// </summary>
    protected override object CopyValue(object value, Dictionary<object, object> twins) => value;

    protected override void WriteValue(Utf8JsonWriter json, object value, ReferenceWriter references)
    {
        // The order matters: only infinite and NaN numbers fall through to the text case, and
        // characters must be caught before the default, since they do not convert to decimal.
        // Enumerations reach the default, where decimal holds every 64-bit integer exactly.
        switch (value)
        {
            case bool flag: json.WriteBooleanValue(flag); break;
            case float number when float.IsFinite(number): json.WriteNumberValue(number); break;
            case double number when double.IsFinite(number): json.WriteNumberValue(number); break;
            case string or char or float or double: json.WriteStringValue(Format(value)); break;
            default: json.WriteNumberValue(Convert.ToDecimal(value, Invariant)); break;
        }
    }

    /// <summary>
    /// Text comes first, as it may stand for a string, a character or NaN. Floats are read directly
    /// because 1e30, for one, would overflow a decimal. An integer out of range, such as 300 for a
    /// byte, throws.
    /// </summary>
    protected override object ReadValue(JsonElement json, ReferenceReader references) => code switch
    {
        _ when json.ValueKind == JsonValueKind.String => Parse(json.GetString()!),
        TypeCode.Boolean => json.GetBoolean(),
        TypeCode.Single => json.GetSingle(),
        TypeCode.Double => json.GetDouble(),
        _ => AsDeclared(Convert.ChangeType(json.GetDecimal(), code, Invariant)),
    };

    private object AsDeclared(object value) => type.IsEnum ? Enum.ToObject(type, value) : value;
}
