/*
 * Turns an object graph into JSON text by recursion. Write makes one writer per call; WriteValue
 * picks a form by runtime type and hands arrays and objects to WriteGroup, which calls WriteValue
 * for each item. All of them append to one shared builder, and the depth count stops a graph that
 * loops back on itself.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Qalvin.Engine.Data;

/// <summary>
/// Writes a value as compact JSON. The framework's writer escapes quotes and markup in ways the platform does not read.
/// </summary>
internal sealed class JsonTextWriter(JsonMembers members, bool escapeNonAscii)
{
    private const int DeepestNesting = 64;

    private readonly StringBuilder text = new();
    private int depth;

    public static string Write(object? value, JsonMembers members, bool escapeNonAscii)
    {
        var writer = new JsonTextWriter(members, escapeNonAscii);
        writer.WriteValue(value);
        return writer.text.ToString();
    }

    private static string Invariant(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static IEnumerable<(string?, object?)> Entries(IDictionary map)
    {
        foreach (DictionaryEntry entry in map)
            yield return (Invariant(entry.Key), entry.Value);
    }

    private void WriteValue(object? value)
    {
        // Order matters. Strings, enums and dates are also IConvertible, and strings and
        // dictionaries are also IEnumerable, so the narrower cases must come first.
        switch (value)
        {
            // JSON has no form for NaN or infinity, so they become null.
            case null or float.NaN or float.PositiveInfinity or float.NegativeInfinity:
            case double number when !double.IsFinite(number):
                text.Append("null");
                break;
            case bool flag:
                text.Append(flag ? "true" : "false");
                break;
            case string or char:
                WriteText(Invariant(value));
                break;
            // "D" gives the number, not the name. An enum used as a dictionary key goes through
            // Invariant instead and is written by name.
            case Enum choice:
                text.Append(choice.ToString("D"));
                break;
            case DateTime or DateTimeOffset:
                WriteText(((IFormattable)value).ToString("O", CultureInfo.InvariantCulture));
                break;
            case IConvertible:
                text.Append(Invariant(value));
                break;
            case IDictionary map:
                WriteGroup('{', Entries(map), '}');
                break;
            // A null name tells WriteGroup to write the item without a key.
            case IEnumerable items:
                WriteGroup('[', items.Cast<object?>().Select(item => ((string?)null, item)), ']');
                break;
            default:
                (value as IJsonCallbacks)?.OnBeforeSerialize();
                // The members are read lazily inside WriteGroup, after the callback above, so
                // whatever it prepares is in the output.
                WriteGroup('{', members.Of(value.GetType()).Select(member => ((string?)member.Name, member.Get(value))), '}');
                break;
        }
    }

    private void WriteGroup(char opening, IEnumerable<(string? Name, object? Value)> items, char closing)
    {
        // The 64th open group is still allowed and the 65th throws. Depth is not restored then,
        // which does no harm because Write drops the writer with the exception.
        if (++depth > DeepestNesting)
            throw new JsonException("The value is nested too deeply; it may contain itself.");
        text.Append(opening);
        var separator = "";
        foreach (var (name, value) in items)
        {
            text.Append(separator);
            separator = ",";
            if (name is not null)
            {
                WriteText(name);
                text.Append(':');
            }
            WriteValue(value);
        }
        text.Append(closing);
        depth--;
    }

    private void WriteText(string value)
    {
        text.Append('"');
        foreach (var character in value)
        {
            if ("\"\\\n\r\t\b\f".IndexOf(character) is >= 0 and var special)
                text.Append('\\').Append("\"\\nrtbf"[special]);
            else if (character < ' ' || (character > '~' && escapeNonAscii))
                text.Append(CultureInfo.InvariantCulture, $"\\u{(int)character:X4}");
            else
                text.Append(character);
        }
        text.Append('"');
    }
}
