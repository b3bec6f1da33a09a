/*
 * Checks how marked-up text becomes a list of characters, each with its size and ruby index, and a
 * list of readings. Parse uses a base size of 20, and Visible joins the characters back into a
 * string to show which tags were consumed.
 */
using Engine.Text;

namespace Engine.Tests.Text;

public class RichTextParserTests
{
    static ParsedText Parse(string text, bool rich = true)
    {
        var parsed = new ParsedText();
        RichTextParser.Parse(text, 20f, rich, parsed);
        return parsed;
    }

    static string Visible(ParsedText parsed) =>
        string.Concat(parsed.chars.Select(c => char.ConvertFromUtf32(c.codepoint)));

    [Fact]
    public void SizeTagsSetAbsoluteAndRelativeSizesAndNest()
    {
        var parsed = Parse("a<size=24>b<size=50%>c</size>d</size>e");

        Assert.Equal("abcde", Visible(parsed));
        // Percentages go by the base size, not the enclosing tag: c is 50% of 20, so 10, not 12.
        // Each closing tag returns to the size before it.
        Assert.Equal(new[] { 20f, 24f, 10f, 24f, 20f }, parsed.chars.Select(c => c.size));
    }

    [Fact]
    public void UnclosedSizeTagsLastToTheEnd()
    {
        var parsed = Parse("<size=100%>強化<size=75%> / 進化");

        Assert.Equal("強化 / 進化", Visible(parsed));
        Assert.Equal(20f, parsed.chars[1].size);
        Assert.Equal(15f, parsed.chars[^1].size);
    }

    [Fact]
    public void RubyMarksItsBaseAndKeepsTheReading()
    {
        var parsed = Parse("今日は<ruby=あした>明日</ruby>だ");

        Assert.Equal("今日は明日だ", Visible(parsed));
        var ruby = Assert.Single(parsed.rubies);
        // The range counts visible characters and excludes its end: 明 is 3, 日 is 4, だ is 5.
        Assert.Equal(("あした", 3, 5), (ruby.reading, ruby.start, ruby.end));
        // Each character holds the index of its entry in rubies, or -1 for none.
        Assert.Equal(new[] { -1, -1, -1, 0, 0, -1 }, parsed.chars.Select(c => c.ruby));
    }

    [Theory]
    [InlineData("<b>x</b>")]
    [InlineData("<size=big>x")]
    [InlineData("a < b")]
    [InlineData("</ruby>")]
    [InlineData("<size=-3>x")]
    public void UnknownOrMalformedTagsAreShownAsWritten(string text)
    {
        Assert.Equal(text, Visible(Parse(text)));
    }

    [Fact]
    public void TagsSwitchedOffShowPlayerTextVerbatim()
    {
        var parsed = Parse("<size=80>huge</size><ruby=x>y</ruby>", rich: false);

        Assert.Equal("<size=80>huge</size><ruby=x>y</ruby>", Visible(parsed));
        Assert.All(parsed.chars, c => Assert.Equal(20f, c.size));
        Assert.Empty(parsed.rubies);
    }

    [Fact]
    public void CharactersOutsideTheBasicPlaneAreOneCharacter()
    {
        var parsed = Parse("𠮷野");

        // 𠮷 takes two UTF-16 units in the string but must come out as one code point.
        Assert.Equal(new[] { 0x20BB7, '野' }, parsed.chars.Select(c => c.codepoint));
    }
}
