/*
 * Checks the conversions between text and data: Chinese numerals, JSON escapes, maps stored as
 * lists, XML and spreadsheets. Fixed examples pin single results, while generated samples check
 * that two conversions agree with each other. Input that cannot be read must give null instead of
 * an exception.
 */
using System.Globalization;
using CsCheck;
using Qalvin.Engine.Data;
using Qalvin.Foundation.Texts;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Foundation;

public sealed class TextTests : IsolatedTest
{
    /// <summary>
    /// A leading 一 is dropped only at the very start, so 12 is 十二 but 110 is 一百一十. A gap of zeros
    /// is written as one 零, a lone 0 gives no text, and a decimal comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("0", "")]
    [InlineData("05", "零五")]
    [InlineData("12", "十二")]
    [InlineData("110", "一百一十")]
    [InlineData("1010", "一千零十")]
    [InlineData("10100", "一万零一百")]
    [InlineData("100010", "十万零十")]
    [InlineData("100000000", "一亿")]
    [InlineData("1000000000000000", "一千万亿")]
    [InlineData("1.5", "1.5")]
    public void WritesChineseNumerals(string digits, string numerals) =>
        Assert.Equal(numerals, ArabToChinese.NumToChinese(digits));

    [Fact]
    public void ReadsBackTheNumeralsItWrites()
    {
        // Zeros and ones are repeated in the alphabet because gaps and leading tens are the hard
        // cases. Parsing to long first drops leading zeros, which a number could not give back.
        // Twelve digits exceed the range of a 32-bit integer, so the parser's result has to be
        // wider.
        Gen.String[Gen.Char["0001127"], 1, 12].Select(digits => long.Parse(digits, CultureInfo.InvariantCulture))
            .Sample(number => ArabToChinese.ParseCnToInt(ArabToChinese.NumToChinese($"{number}")) == number, iter: 2000);
        Assert.Equal((100, -100), (ArabToChinese.ParseCnToInt("一  百"), ArabToChinese.ParseCnToInt("两百")));
    }

    [Fact]
    public void UnescapedJsonStaysValid()
    {
        // The alphabet holds the characters of an escape itself, so samples often contain a
        // literal backslash followed by u4e2d, which must not be decoded.
        Gen.String[Gen.Char["\\\"u04e2d中\u0001\n"]].Sample(text =>
            OtherFormatToUTF8.UnicodeToString(Json.Write(text)) == Json.WriteReadable(text), iter: 2000);
        // The escaped quote and backslash stay escaped, since decoding them would break the JSON
        // string around them. In the last part the first backslash escapes the second, so u4e2d is
        // plain text there.
        Assert.Equal(@"中中\x\u0022\u005c\\u4e2d", OtherFormatToUTF8.UnicodeToString(@"\u4e2d\U4E2D\x\u0022\u005c\\u4e2d"));
    }

    [Fact]
    public void AMapIsStoredAsTwoLists()
    {
        Assert.Equal("""{"keys":["b","a"],"values":[2,1]}""",
            Json.WriteFields(new Serialization<string, int>(new() { ["b"] = 2, ["a"] = 1 })));
        // With lists of unequal length the shorter one decides: a has no value and is left out.
        Assert.Equal([new("b", 2)],
            Json.ReadFields<Serialization<string, int>>("""{"keys":["b","a"],"values":[2]}""")?.ToDictionary());
    }

    /// <summary>
    /// A leading byte order mark is accepted. A foreign root, a truncated document and one that
    /// declares an entity each give null.
    /// </summary>
    [Theory]
    [InlineData("\uFEFF<Note><Title>通知</Title></Note>", "通知")]
    [InlineData("<html/>", null)]
    [InlineData("<Note><Title>", null)]
    [InlineData("""<!DOCTYPE Note [<!ENTITY e "x">]><Note><Title>&e;</Title></Note>""", null)]
    public void ReadsXmlWithoutEntities(string xml, string? title) =>
        Assert.Equal(title, XmlTool.DeserializeXML<Note>(xml)?.Title);

    [Fact]
    public void ReadsTheFirstSheetOfASpreadsheet() => Isolated(() =>
    {
        const string Main = """xmlns="http://schemas.openxmlformats.org/spreadsheetml/2006/main" """;
        const string Related = "http://schemas.openxmlformats.org/officeDocument/2006/relationships";
        var path = Path.Combine(TempFolder, "table.xlsx");
        // The smallest workbook for this test: the relation s leads from the workbook to the
        // sheet. Only A1 and C2 are filled, so the reader has to pad the gaps.
        var spreadsheet = Archives.Of(
            ("xl/workbook.xml", $"""
                <workbook {Main} xmlns:r="{Related}"><sheets><sheet name="a" sheetId="1" r:id="s"/></sheets></workbook>
                """),
            ("xl/_rels/workbook.xml.rels", $"""
                <Relationships xmlns="http://schemas.openxmlformats.org/package/2006/relationships">
                <Relationship Id="s" Type="{Related}/worksheet" Target="sheet.xml"/></Relationships>
                """),
            ("xl/sheet.xml", $"""
                <worksheet {Main}><sheetData><row r="1"><c r="A1" t="inlineStr"><is><t>步骤</t></is></c></row>
                <row r="2"><c r="C2"><v>1.5</v></c></row></sheetData></worksheet>
                """));
        File.WriteAllBytes(path, spreadsheet);

        // The cells span A to C and rows 1 to 2, so each row has three entries, with null for
        // cells that are absent.
        Assert.Equal([["步骤", null, null], [null, null, 1.5]], ExcelTool.ReadExcel(path, out var columns, out var rows));
        Assert.Equal((3, 2), (columns, rows));

        // A spreadsheet is an archive from outside like any other.
        File.WriteAllBytes(path, Archives.WithAliases(spreadsheet, "xl/sheet.xml", "xl/copy.xml"));
        Assert.Null(ExcelTool.ReadExcel(path, out _, out _));
        // Null alone could have any cause; the last log entry shows that the shared archive data
        // was the reason.
        Assert.Contains("overlap", Logged[^1].Message);

        // Plain text and a missing path end in null as well.
        File.WriteAllText(path, "no spreadsheet");
        Assert.Null(ExcelTool.ReadExcel(path, out _, out _));
        Assert.Null(ExcelTool.ReadExcel(path + ".missing", out _, out _));
        Assert.True(HasLogged("可能是表格正在使用"));
    });

    /// <summary>
    /// The XML names must match this type and its property, which is why a root of html yields
    /// null.
    /// </summary>
    public sealed class Note
    {
        public string? Title { get; set; }
    }
}
