/*
 * Checks how text is set: line breaking, markup, glyph drawing, and the places of carets and
 * links. Markup is tested on plain strings, glyphs by painting them on a small texture and
 * comparing pixels, and layout by building a TextBlock or, through Label, a Text whose Block is
 * read again after its properties change. The expected numbers rest on a full-width character
 * being as wide as the font size.
 */
using CsCheck;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;

namespace Qalvin.Engine.Tests;

public sealed class EngineTextTests : EngineTest
{
    /// <summary>
    /// A full-width character is 10 wide here, so 4 means a line of 40. In 振荡试管，静置 the fifth
    /// character is a comma, which may not begin a line, so 管 goes down with it; an opening bracket
    /// likewise may not end one. A formula stays whole, but ten digits in a row are split where
    /// they overflow, and a width of 0 still takes one character a line.
    /// </summary>
    [Theory]
    [InlineData("向离心管中滴加", 4, "向离心管|中滴加")]
    [InlineData("振荡试管，静置", 4, "振荡试|管，静置")]
    [InlineData("加入酸（过量）", 4, "加入酸|（过量）")]
    [InlineData("慢慢加H₂SO₄溶液", 5, "慢慢加|H₂SO₄溶液")]
    [InlineData("加热到25℃", 4.5f, "加热到|25℃")]
    [InlineData("add the acid", 4, "add the|acid")]
    [InlineData("0123456789", 3, "01234|56789")]
    [InlineData("甲\n\n乙<br>丙", 9, "甲||乙|丙")]
    [InlineData("甲乙", 0, "甲|乙")]
    public void LinesBreakAsChineseIsSet(string text, float widthInCharacters, string lines)
    {
        var block = new TextBlock(text, new TextFormat(10) { WrapWidth = 10 * widthInCharacters, IsRich = true });
        Assert.Equal(lines, string.Join('|', block.Lines));
    }

    /// <summary>
    /// A tag is hidden only if its name and value are valid and it has a partner; otherwise it
    /// stays as text. With two opening b tags and one closing tag, the closing one pairs with the
    /// nearer, so the first stays visible.
    /// </summary>
    [Theory]
    [InlineData("<Color=Red>甲</color><color=#EBC545ff><b>乙</b></COLOR>", "甲乙")]
    [InlineData("<b><i>甲</b>乙</i>", "甲乙")]
    [InlineData("<b>甲<b>乙</b>", "<b>甲乙")]
    [InlineData("甲</b><q>乙</q>", "甲</b><q>乙</q>")]
    [InlineData("<color=red><color=greed>甲</color></color>", "<color=greed>甲</color>")]
    [InlineData("<size=-3>甲</size>", "<size=-3>甲</size>")]
    [InlineData("pH<7 <i>且</i> c>1", "pH<7 且 c>1")]
    public void OnlySoundMarkupIsHidden(string text, string shown) => Assert.Equal(shown, Markup.Strip(text));

    /// <summary>
    /// Four characters are visible, so half of them is 甲乙, and the b tag still open at the cut gets
    /// its closing tag.
    /// </summary>
    [Fact]
    public void TypingOutKeepsTagsWhole() => Assert.Equal("甲<b>乙</b>", Markup.Reveal("甲<b>乙丙</b>丁", 0.5f));

    [Fact]
    public void EveryCharacterOfAFormulaIsDrawnAsItself()
    {
        var pictures = "³⁺⁻₂₄℃⇌烧\uFFFF".Select(character =>
            Texture.Paint(48, 48, canvas => Fonts.Draw(canvas, $"{character}", 4, 36, 32, Color.Black)).Pixels).ToList();

        // The last picture, of U+FFFF, may be blank. It serves the next check, where a character
        // drawn like a missing one would turn up as a duplicate.
        Assert.All(pictures.SkipLast(1), pixels => Assert.Contains(pixels, channel => channel > 0));
        Assert.Distinct(pictures.Select(Convert.ToHexString));
    }

    [Fact]
    public void EmojiAreDrawnInColourAndTheirSelectorsNotAtAll()
    {
        foreach (var emoji in (string[])["🧪", "💥", "😀"])
        {
            var pixels = Draw(emoji);
            // A pixel is four bytes with alpha last. The ink is black, so a plain glyph has no
            // spread between its colour channels.
            var colourful = Enumerable.Range(0, pixels.Length / 4).Count(i =>
                pixels[4 * i + 3] > 0 && pixels.AsSpan(4 * i, 3).ToArray() is var rgb && rgb.Max() - rgb.Min() > 64);
            Assert.True(colourful > 100, $"{emoji} has {colourful} coloured pixels.");
        }
        Assert.Equal(Draw("❤"), Draw("❤\uFE0F"));
        Assert.Equal(0, new TextBlock("\uFE0F", new TextFormat(32)).Width);

        static byte[] Draw(string text) => Texture.Paint(48, 48, canvas => Fonts.Draw(canvas, text, 4, 36, 32, Color.Black)).Pixels;
    }

    [Fact]
    public void TextThatIsTooLongIsCutOrShrunk()
    {
        var text = Label("向离心管中滴加硝酸银溶液", 80, 44);
        // Five characters of 16 fit into 80, so twelve need three lines of 22, one more than the
        // height of 44 holds.
        Assert.Equal(66, text.PreferredHeight);
        text.Overflow = TextOverflow.Ellipsis;
        Assert.Equal(["向离心管中", "滴加硝酸…"], text.Block.Lines);
        text.Wraps = false;
        Assert.Equal(["向离心管…"], text.Block.Lines);
        (text.Wraps, text.BestFit) = (true, true);
        Assert.Equal(["向离心管中滴", "加硝酸银溶液"], text.Block.Lines);
    }

    [Fact]
    public void CaretsAndLinksAreFoundWhereTheyAreDrawn()
    {
        var text = Label("请<b>阅读</b>使用条款", 80, 100);
        text.Alignment = Alignment.BottomRight;
        text.MarkLink("使用条款", Color.Green);

        var caret = text.CaretRect(text.Content.IndexOf('款'));
        // 条款 wraps to the bottom line and ends at the right edge, 40, so 款 starts at 24. The box
        // is centred on the origin with y pointing up, which puts this line between -50 and -28.
        Assert.Equal(new Rect(24, -50, 0, 22), caret);
        // At x 31 the point is still left of the middle of 款, 32, so the caret before it is the
        // nearest. Indices count the tags too.
        Assert.Equal(text.Content.IndexOf('款'), text.IndexAt(caret.Center + new Vector2(7, 0)));
        Assert.Equal("使用条款", text.LinkAt(caret.Center + Vector2.UnitX));
        Assert.Null(text.LinkAt(new Vector2(-30, -40)));
        Assert.Null(text.LinkAt(new Vector2(-30, -20)));
        Assert.Equal([32f, 32f], text.RangeRects(text.Content.IndexOf('使'), text.Content.Length).Select(box => box.Width));
    }

    [Fact]
    public void AnyTextCanBeSetInAnyBox()
    {
        // The lone surrogate and the unpaired tags are meant: layout has to cope with malformed
        // text, and with the negative sizes drawn below.
        string[] pieces = ["烧", "，", "（", "a", " ", "\n", "\r", "<b>", "</b>", "<sub>", "</sub>", "<", "\uD83D", "😀", "₂"];
        var texts = Gen.Int[0, pieces.Length - 1].Select(index => pieces[index]).Array[0, 20];
        Gen.Select(texts, Gen.Float[-5, 90], Gen.Float[-5, 90], Gen.Enum<TextOverflow>(), Gen.Bool).Sample(
            (parts, width, height, overflow, wraps) =>
            {
                var text = Label(string.Concat(parts), width, height);
                (text.Overflow, text.Wraps) = (overflow, wraps);
                Texture.Paint(1, 1, canvas => text.Block.Draw(canvas, 0, 0, Color.White));
                for (var index = 0; index <= text.Content.Length; index++)
                    Assert.InRange(text.IndexAt(text.CaretRect(index).Center), 0, text.Content.Length);
            },
            iter: 1000, threads: 1);
    }

    private static Text Label(string content, float width, float height) =>
        RectTransform.Create("Label", null).Pin(Alignment.Center, Vector2.Zero, new(width, height))
            .Owner.Add(new Text { Content = content });
}
