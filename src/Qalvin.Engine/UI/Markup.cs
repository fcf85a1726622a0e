/*
 * Turns tagged text into a flat list of visible characters, each with its look and its stretch of
 * source. Two passes do this: PairTags first settles which tags count, then Read walks the source,
 * emitting letters and keeping a list of open tags. Both rely on Apply, which tells PairTags
 * whether a tag is valid and gives Read the look it produces. Strip and Reveal build on the same
 * list, so they agree with Read on what is visible.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Qalvin.Engine.UI;

/// <summary>How a character looks. <paramref name="Rise"/> lifts it off the baseline; a null colour is the text's own.</summary>
internal readonly record struct Lettering(float Size, FontStyle Style, Color? Color = null, float Rise = 0, string? Link = null);

/// <summary>A visible character, and the stretch of the source that it stands for.</summary>
internal readonly record struct Letter(Rune Rune, int Index, int Length, Lettering Look);

/// <summary>Rich text. A tag counts only when it is known, well formed and closed; anything else is ordinary text.</summary>
public static partial class Markup
{
    private const float ScriptScale = 0.7f;
    private const float LargestSize = 1000;

    /// <summary>What a reader sees of rich text.</summary>
    public static string Strip(string text) => string.Concat(Read(text, default, isRich: true).Select(letter => letter.Rune));

    /// <summary>The text with all its tags but only that share of its visible characters.</summary>
    public static string Reveal(string text, float share, bool isRich = true)
    {
        // Only positions matter here, so the default look will do.
        var letters = Read(text, default, isRich);
        var shown = new StringBuilder(text);
        // Runs from the back so that the indexes of earlier letters stay valid. With four letters
        // and a share of 0.5, letters 3 and 2 go and all tags stay, still paired.
        for (var i = letters.Count - 1; i >= Math.Max(0, MathF.Round(letters.Count * share)); i--)
            shown.Remove(letters[i].Index, letters[i].Length);
        return shown.ToString();
    }

    /// <summary><paramref name="scale"/> applies to the sizes that tags name.</summary>
    internal static List<Letter> Read(string text, Lettering plain, bool isRich, float scale = 1)
    {
        var letters = new List<Letter>(text.Length);
        var tags = isRich && text.Contains('<') ? PairTags(text) : null;
        var (open, look) = (new List<Tag>(), plain);
        for (var index = 0; index < text.Length;)
        {
            if (tags is null || !tags.TryGetValue(index, out var tag))
            {
                // An unpaired surrogate decodes to the replacement character with length 1, so the
                // loop still advances.
                Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out var length);
                letters.Add(new Letter(rune, index, length, look));
                index += length;
                continue;
            }

            // A break is one letter spanning its whole tag, so Reveal removes it in one piece. The
            // closing branch finds its opening because PairTags keeps the two only together.
            if (tag.Name == "br")
                letters.Add(new Letter(new Rune('\n'), index, tag.Length, look));
            else if (tag.Closes)
                open.RemoveAt(open.FindLastIndex(opening => opening.Name == tag.Name));
            else
                open.Add(tag);
            // Recomputed from the plain look, since tags may overlap: after b, i, /b the text must
            // stay italic.
            look = open.Aggregate(plain, (outer, opening) => Apply(opening, outer, scale) ?? outer);
            index += tag.Length;
        }
        return letters;
    }

    private static Dictionary<int, Tag> PairTags(string text)
    {
        var (paired, open) = (new Dictionary<int, Tag>(), new List<Tag>());
        foreach (var tag in TagPattern().Matches(text).Select(Tag.From))
        {
            if (tag.Name == "br")
            {
                paired[tag.Index] = tag;
            }
            else if (!tag.Closes)
            {
                open.Add(tag);
            }
            else if (open.FindLastIndex(opening => opening.Name == tag.Name) is >= 0 and var at)
            {
                // Validity hangs on name and value alone, so any look and scale serve for the
                // test. A rejected opening still uses up its closing tag, which would otherwise
                // end an outer tag of the same name.
                if (Apply(open[at], default, 1) is not null)
                    (paired[open[at].Index], paired[tag.Index]) = (open[at], tag);
                open.RemoveAt(at);
            }
        }
        return paired;
    }

    /// <summary>
    /// Null marks an unknown name or unfit value. Script tags work from the surrounding size, so
    /// sup in size 20 gives size 14 and rise 7, and nesting shrinks further. The size limit is
    /// checked before scaling.
    /// </summary>
    private static Lettering? Apply(Tag tag, Lettering look, float scale) => (tag.Name, tag.Value) switch
    {
        ("b", "") => look with { Style = look.Style | FontStyle.Bold },
        ("i", "") => look with { Style = look.Style | FontStyle.Italic },
        ("u", "") => look with { Style = look.Style | FontStyle.Underline },
        ("sub", "") => look with { Size = look.Size * ScriptScale, Rise = look.Rise - look.Size * 0.15f },
        ("sup", "") => look with { Size = look.Size * ScriptScale, Rise = look.Rise + look.Size * 0.35f },
        ("link", not "") => look with { Link = tag.Value },
        ("color", _) when Color.TryParse(tag.Value, out var color) => look with { Color = color },
        ("size", _) when float.TryParse(tag.Value, CultureInfo.InvariantCulture, out var size)
            && size is > 0 and <= LargestSize => look with { Size = size * scale },
        _ => null,
    };

    [GeneratedRegex("<(/?)([A-Za-z]+)(?:=([^<>]*)| ?/)?>")]
    private static partial Regex TagPattern();

    private readonly record struct Tag(int Index, int Length, bool Closes, string Name, string Value)
    {
        /// <summary>
        /// Lower-casing lets B close b.
        /// </summary>
        public static Tag From(Match match) => new(match.Index, match.Length, match.Groups[1].Length > 0,
            match.Groups[2].Value.ToLowerInvariant(), match.Groups[3].Value.Trim('"', '\'', ' '));
    }
}
