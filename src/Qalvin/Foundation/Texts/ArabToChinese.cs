using System.Text;

namespace Qalvin.Foundation.Texts;

/// <summary>Writes whole numbers in Chinese numerals, and reads them back.</summary>
public static class ArabToChinese
{
    private const string Digits = "零一二三四五六七八九";
    private const int GroupLength = 4;

    private static readonly string[] PlaceUnits = ["", "十", "百", "千"];
    private static readonly string[] GroupUnits = ["", "万", "亿", "万亿"];

    /// <summary>"110" gives 一百一十, and "0" nothing. A text that is not up to 16 digits comes back as it is.</summary>
    public static string NumToChinese(string num)
    {
        if (num.Length > GroupLength * GroupUnits.Length || !num.All(char.IsAsciiDigit))
            return num;
        var result = new StringBuilder();
        for (var groupsLeft = (num.Length + GroupLength - 1) / GroupLength - 1; groupsLeft >= 0; groupsLeft--)
        {
            var end = num.Length - groupsLeft * GroupLength;
            var group = num[Math.Max(0, end - GroupLength)..end];
            AppendGroup(result, group);
            if (end <= GroupLength || group.Any(digit => digit != '0'))
                result.Append(GroupUnits[groupsLeft]);
        }
        return result.ToString();
    }

    /// <summary>-1 for a character that is no numeral.</summary>
    public static long CharToNumber(char c) => Digits.IndexOf(c);

    /// <summary>1 for a character that is no unit.</summary>
    public static long CharToUnit(char c) => c switch
    {
        '十' => 10,
        '百' => 100,
        '千' => 1000,
        '万' => 10_000,
        '亿' => 100_000_000,
        _ => 1,
    };

    /// <summary>Ignores white space; any other foreign character counts as the digit -1.</summary>
    public static long ParseCnToInt(string cnum)
    {
        var numerals = WithEveryDigit(cnum);
        long major = 1, minor = 1, sum = 0;
        for (var at = numerals.Length - 1; at >= 0; at--)
        {
            var unit = CharToUnit(numerals[at]);
            if (unit > major)
            {
                (major, minor) = (unit, 1);
                sum += at == 0 ? unit : 0;
            }
            else if (unit > minor)
                minor = unit;
            else
                sum += major * minor * CharToNumber(numerals[at]);
        }
        return sum;
    }

    /// <summary>Drops white space, and spells out the 一 that 十万 and 一千零十 leave unsaid.</summary>
    private static string WithEveryDigit(string text)
    {
        var result = new StringBuilder();
        foreach (var character in text.Where(character => !char.IsWhiteSpace(character)))
        {
            if (character == '十' && (result.Length == 0 || result[^1] == '零' || CharToUnit(result[^1]) > 1))
                result.Append('一');
            result.Append(character);
        }
        return result.ToString();
    }

    private static void AppendGroup(StringBuilder result, string group)
    {
        for (var at = 0; at < group.Length; at++)
        {
            var (digit, place) = (group[at] - '0', group.Length - 1 - at);
            var followsZero = result.Length > 0 && result[^1] == '零';
            if (digit == 1 && place == 1 && (result.Length == 0 || followsZero))
                result.Append(PlaceUnits[place]);
            else if (digit != 0)
                result.Append(Digits[digit]).Append(PlaceUnits[place]);
            else if (place > 0 && group[at + 1] != '0' && !followsZero)
                result.Append('零');
        }
    }
}
