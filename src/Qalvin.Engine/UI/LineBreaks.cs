using System.Text;

namespace Qalvin.Engine.UI;

/// <summary>Where a line may end: between Chinese characters and between words, never stranding punctuation.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = "，。、；：？！）》〉】」』〕］｝”’…—～·％‰℃℉°,.;:?!)]}%";
    private const string NeverLast = "（《〈【「『〔［｛“‘￥([{";

    public static bool Allows(Rune before, Rune after)
    {
        if (Hangs(after) || IsIn(NeverFirst, after) || Fonts.IsScript(after.Value) || IsIn(NeverLast, before))
            return false;
        return Hangs(before) || IsWide(before) || IsWide(after) || (IsIn("-…—→", before) && Rune.IsLetter(after));
    }

    /// <summary>Blanks may stick out over the end of a line.</summary>
    public static bool Hangs(Rune rune) => rune.Value is ' ' or '\t' or '\r' or '\n' or '\u3000' or '\u200B';

    private static bool IsIn(string set, Rune rune) => rune.IsBmp && set.Contains((char)rune.Value);

    private static bool IsWide(Rune rune) => rune.Value is (>= 0x2E80 and <= 0xD7FF) or (>= 0xF900 and <= 0xFFEF) or >= 0x1F000;
}
