/*
 * Checks the two stages of text input: the filter applied to each typed character, and the check
 * of the whole text. The whole-text check answers blanks and markup itself and sends the rest to a
 * keyword filter plug-in, whose reply arrives later through Receiver. Both the joiner flag and the
 * plug-in are static, so they are set before each test and put back afterwards.
 */
using Client.Tests.Net.Fakes;
using CorvelGameLib.KeywordFilter;
using Xunit;

namespace Client.Tests.UI.Shared;

[Collection(ApiCollection.Name)]
public sealed class InputValidationTests : IDisposable
{
    /// <summary>
    /// Holds the callbacks in the order they ran, so comparing it with a single entry also proves
    /// that nothing answered twice.
    /// </summary>
    private readonly List<string> called = [];

    // A plug-in that takes the text and leaves the answer to the test: without one the filter refuses at once.
    private sealed class SilentFilter : IKeywordFilterPlugin
    {
        public void callVoid(string method, object[] args) { }

        public T call<T>(T defaultReturnValue, string method, object[] args) => defaultReturnValue;
    }

    public InputValidationTests()
    {
        GameFlowUtils.remove_joiner = true;
        Service.gameLibIf = new SilentFilter();
    }

    public void Dispose()
    {
        GameFlowUtils.remove_joiner = true;
        Service.gameLibIf = null;
    }

    [Fact]
    public void Typing_drops_an_emoji_and_the_joiner_after_it_but_keeps_a_joiner_after_a_letter()
    {
        Assert.Equal("a\u200Db", Type("a\u200Db"));
        // The emoji is two UTF-16 units, and each reaches the filter by itself. Both are dropped,
        // the joiner goes with them, and b is kept.
        Assert.Equal("ab", Type("a\U0001F600\u200Db"));
        // Typing the b above cleared the flag, so it has to be set again to test a joiner at the
        // very start.
        GameFlowUtils.remove_joiner = true;
        Assert.Equal("x", Type("\u200Dx")); // the flag starts set
    }

    /// <summary>
    /// The pair U+27BF and U+27C0 marks the upper edge of one refused range: the first is dropped,
    /// the second passes.
    /// </summary>
    [Theory]
    [InlineData('\n', false)]
    [InlineData('\u20D0', false)]
    [InlineData('\u23FF', false)]
    [InlineData('\u2600', false)]
    [InlineData('\u27BF', false)]
    [InlineData('\u2B50', false)]
    [InlineData('\uE000', false)]
    [InlineData('\uFE0F', false)]
    [InlineData('\u27C0', true)]
    [InlineData('あ', true)]
    [InlineData(' ', true)]
    public void Characters_outside_the_refused_ranges_pass(char c, bool valid) =>
        Assert.Equal(valid, GameFlowUtils.IsValidCharacter(c, removeJoiner: false));

    /// <summary>
    /// The ideographic space and the Hangul filler count as blank. The "ng" rows pass the local
    /// checks and are refused only by the filter's reply.
    /// </summary>
    [Theory]
    [InlineData("<b>x</b>", "invalid")]
    [InlineData("名前<size=9>x</size>", "invalid")]
    [InlineData("<color=red>x", "ng")] // an opening tag with no closing tag is not markup
    [InlineData("1<2>3", "ng")]
    [InlineData("<b>x\n</b>", "ng")] // the pattern does not reach over a line break
    [InlineData("1 < 2", "ng")]
    [InlineData("\u3000\u3000\u3000", "empty")]
    [InlineData("\u3164", "empty")]
    [InlineData("", "empty")]
    public void Whole_text_check_answers_markup_and_blanks_at_once(string text, string expected)
    {
        Validate(text);
        // The other rows get no reply, so their answer must already have come from the call
        // itself.
        if (expected == "ng")
            Receiver.Instance.ProcessCallback("keywordfilter_filter", """{"RESULT":"OK","DATA":{"filter_status":3}}""");
        Assert.Equal([expected], called);
    }

    [Theory]
    [InlineData(2, "ok")]
    [InlineData(1, "ng")]
    [InlineData(0, "ng")]
    [InlineData(3, "ng")]
    public void Moderation_accepts_only_ok(int status, string expected)
    {
        Validate("ソラ");
        // Nothing may be called until the plug-in has replied.
        Assert.Empty(called);

        // With three dollar signs only triple braces insert a value, so the last two braces are
        // plain JSON.
        Receiver.Instance.ProcessCallback(
            "keywordfilter_filter",
            $$$"""{"RESULT":"OK","DATA":{"filter_status":{{{status}}}}}"""
        );

        Assert.Equal([expected], called);
    }

    private void Validate(string text) =>
        GameFlowUtils.ValidateInputString(
            text,
            () => called.Add("ok"),
            () => called.Add("ng"),
            () => called.Add("empty"),
            () => called.Add("invalid")
        );

    /// <summary>
    /// Types at the end of the text, passing what has been kept so far. A returned '\0' means the
    /// character was refused.
    /// </summary>
    private static string Type(string keys)
    {
        var text = "";
        foreach (var c in keys)
        {
            var kept = GameFlowUtils.ValidateInputCharacter(text, text.Length, c);
            if (kept != '\0')
                text += kept;
        }
        return text;
    }
}
