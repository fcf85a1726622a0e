using System.Globalization;

namespace Qalvin.Steps;

/// <summary>Reads the text form of step and hint tables: a row a line, fields between "|", the first of them a number.</summary>
public static class TextTable
{
    /// <summary>Each line ends at its first carriage return.</summary>
    public static IEnumerable<string> Lines(string text) => text.Split('\n').Select(line => line.Split('\r')[0]);

    /// <summary>The rows that have at least that many fields and begin with a number.</summary>
    public static IEnumerable<(int Number, string[] Fields)> Rows(string text, int fields)
    {
        foreach (var row in Lines(text).Select(line => line.Split('|')))
        {
            if (row.Length >= fields && int.TryParse(row[0], CultureInfo.InvariantCulture, out var number))
                yield return (number, row);
        }
    }
}
