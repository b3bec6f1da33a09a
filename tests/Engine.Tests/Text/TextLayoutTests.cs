using Engine.Text;

namespace Engine.Tests.Text;

public class TextLayoutTests
{
    static readonly FixedMetrics Metrics = new();

    static TextLayout Lay(
        string text,
        float width,
        float height = 1000f,
        bool shrink = false,
        float minSize = 0f,
        TextAlignment alignment = TextAlignment.UpperLeft
    )
    {
        var parsed = new ParsedText();
        RichTextParser.Parse(text, 10f, true, parsed);
        var layout = new TextLayout();
        layout.Layout(
            parsed,
            Metrics,
            new TextLayoutSettings
            {
                width = width,
                height = height,
                wrap = true,
                shrinkToFit = shrink,
                minSize = minSize,
                lineSpacing = 1f,
                alignment = alignment,
            }
        );
        return layout;
    }

    static string[] Lines(string text, float width)
    {
        var layout = Lay(text, width);
        var codepoints = text.EnumerateRunes().Select(r => r.ToString()).ToArray();
        return layout.lines.Select(l => string.Concat(codepoints.Skip(l.start).Take(l.end - l.start))).ToArray();
    }

    [Theory]
    // Japanese breaks anywhere, five wide characters to a line of 50.
    [InlineData("あいうえおかきくけこさ", 50f, new[] { "あいうえお", "かきくけこ", "さ" })]
    // Punctuation and small kana may not start a line: the character before them comes along.
    [InlineData("あいうえお。かき", 50f, new[] { "あいうえ", "お。かき" })]
    [InlineData("あいうえおっと", 50f, new[] { "あいうえ", "おっと" })]
    // An opening bracket may not end a line.
    [InlineData("あいうえ「お」", 50f, new[] { "あいうえ", "「お」" })]
    // Latin words move whole to the next line; the space stays behind.
    [InlineData("hello world", 40f, new[] { "hello ", "world" })]
    // A word longer than the line is cut.
    [InlineData("abcdefghij", 25f, new[] { "abcde", "fghij" })]
    // Line feeds always break.
    [InlineData("あ\nい", 50f, new[] { "あ", "い" })]
    // A line prefers a break between words: a kana run stays whole, a particle stays after its bracket.
    [InlineData(
        "同意のうえで「同意してはじめる」を押してください。",
        220f,
        new[] { "同意のうえで「同意してはじめる」を", "押してください。" }
    )]
    // A katakana word stays whole, and お stays with its kanji.
    [InlineData(
        "利用規約とプライバシーポリシーをお読みください。",
        140f,
        new[] { "利用規約と", "プライバシーポリシーを", "お読みください。" }
    )]
    // A kanji keeps its okurigana; a number keeps its counter.
    [InlineData("灯りを3つともす", 60f, new[] { "灯りを", "3つともす" })]
    // With no word break that leaves the line a third full, it breaks inside the word.
    [InlineData("あプライバシーポリシー", 50f, new[] { "あプライバ", "シーポリ", "シー" })]
    public void BreaksLinesByJapaneseRules(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(text, width));
    }

    [Fact]
    public void RubyBaseStaysOnOneLineAndItsReadingSitsCentredAbove()
    {
        var layout = Lay("あいう<ruby=かんじ>漢字</ruby>", 40f);

        Assert.Equal(2, layout.lines.Count);
        var bases = layout.glyphs.Where(g => g.codepoint is '漢' or '字').ToArray();
        var reading = layout.glyphs.Where(g => g.size == 5f).ToArray();
        Assert.Equal(3, reading.Length);
        Assert.All(bases, g => Assert.Equal(layout.lines[1].baseline, g.y));
        // Base is 20 wide and the reading 15: centred, it starts 2.5 in.
        Assert.Equal(2.5f, reading[0].x, 3);
        Assert.True(reading[0].y > bases[0].y + 8f, "the reading sits above the base");
        Assert.All(reading, g => Assert.Equal(3, g.charIndex));
    }

    [Fact]
    public void AReadingWiderThanItsBaseSpreadsTheBase()
    {
        var layout = Lay("<ruby=たかなし>鷹</ruby>x", 100f);

        var kanji = layout.glyphs.First(g => g.codepoint == '鷹');
        var x = layout.glyphs.First(g => g.codepoint == 'x');
        // Reading 4 × 5 = 20 against a base of 10: the base moves 5 in and the next character starts at 20.
        Assert.Equal(5f, kanji.x, 3);
        Assert.Equal(20f, x.x, 3);
    }

    [Fact]
    public void AReadingOverhangsKanaBesideItInsteadOfSpreadingTheBase()
    {
        var layout = Lay("あ<ruby=ひかり>光</ruby>る", 100f);

        // Reading 15 over a base of 10: it reaches 2.5 into the kana on each side, which keep their places.
        Assert.Equal(20f, layout.glyphs.First(g => g.codepoint == 'る').x, 3);
        Assert.Equal(7.5f, layout.glyphs.First(g => g.codepoint == 'ひ').x, 3);
    }

    [Theory]
    [InlineData(TextAlignment.UpperLeft, 0f, -8f)]
    [InlineData(TextAlignment.MiddleCenter, 30f, -53f)]
    [InlineData(TextAlignment.LowerRight, 60f, -98f)]
    public void AlignsTheBlockInItsRectangle(TextAlignment alignment, float x, float baseline)
    {
        var layout = Lay("abcd", 80f, 100f, alignment: alignment);

        Assert.Equal(x, layout.glyphs[0].x, 3);
        Assert.Equal(baseline, layout.glyphs[0].y, 3);
    }

    [Fact]
    public void ShrinksToFitButNotBelowTheMinimum()
    {
        var fits = Lay("あいうえおかきくけこ", 50f, 10f, shrink: true);
        Assert.Single(fits.lines);
        Assert.InRange(fits.scale, 0.49f, 0.5f);

        var floored = Lay("あいうえおかきくけこ", 50f, 10f, shrink: true, minSize: 8f);
        Assert.Equal(0.8f, floored.scale, 3);
    }

    [Fact]
    public void TextThatFitsIsNotShrunk()
    {
        Assert.Equal(1f, Lay("あい", 50f, 10f, shrink: true).scale);
    }

    [Fact]
    public void PreferredSizesIgnoreAndFollowTheWidth()
    {
        var parsed = new ParsedText();
        RichTextParser.Parse("あいうえおかき", 10f, true, parsed);
        var layout = new TextLayout();

        Assert.Equal(70f, layout.PreferredWidth(parsed, Metrics, 1f));
        Assert.Equal(20f, layout.PreferredHeight(parsed, Metrics, 50f, 1f));
    }
}
