using Client.Tests.Net.Fakes;
using CorvelGameLib.KeywordFilter;
using Engine;

namespace Client.Tests.Platform;

[Collection(ApiCollection.Name)]
public sealed class KeywordFilterTests : IDisposable
{
    readonly EngineHost host = new(virtualTime: true);
    readonly List<Result> results = [];

    public KeywordFilterTests() => Service.gameLibIf = new KeywordFilterStandIn();

    public void Dispose()
    {
        Service.gameLibIf = null;
        host.Dispose();
    }

    /// <summary>
    /// The third case is written in full-width letters, so the word list has to match across
    /// character widths.
    /// </summary>
    [Theory]
    [InlineData("ソラ", Result.OK)]
    [InlineData("おまえ死ね", Result.BLACK)]
    [InlineData("ＦＵＣＫ", Result.BLACK)]
    [InlineData("運営です", Result.GRAY)]
    [InlineData("GM", Result.GRAY)]
    public void Texts_are_classed_by_the_word_list_on_a_later_frame(string text, Result expected)
    {
        Service.Filter(text, results.Add);
        // Nothing may arrive inside the call itself; the frame run next delivers the answer.
        Assert.Empty(results);
        host.RunFrame();
        Assert.Equal([expected], results);
    }

    /// <summary>
    /// The status must be a JSON number with an accepted value: 2.0 gives OK, while 3, -1 and the
    /// quoted "2" give ERROR. A refusal and unreadable text give ERROR as well, so the caller is
    /// not left waiting.
    /// </summary>
    [Theory]
    [InlineData("""{"RESULT":"OK","DATA":{"filter_status":2.0}}""", Result.OK)]
    [InlineData("""{"RESULT":"OK","DATA":{"filter_status":3}}""", Result.ERROR)]
    [InlineData("""{"RESULT":"OK","DATA":{"filter_status":-1}}""", Result.ERROR)]
    [InlineData("""{"RESULT":"OK","DATA":{"filter_status":"2"}}""", Result.ERROR)]
    [InlineData("""{"RESULT":"NG","DATA":{"code":"1"}}""", Result.ERROR)]
    [InlineData("garbage", Result.ERROR)]
    public void Every_answer_reaches_the_waiting_check(string answer, Result expected)
    {
        // The stand-in's own answer would come on a later frame; this one comes first.
        Service.Filter("text", results.Add);
        // ProcessCallback calls the waiting callback before it returns, so no frame is run here.
        Receiver.Instance.ProcessCallback("keywordfilter_filter", answer);
        Assert.Equal([expected], results);
    }

    [Fact]
    public void An_answer_is_logged_with_its_name_and_text()
    {
        // No update request is waiting for this answer, yet it must still be logged.
        const string answer = """{"RESULT":"NG","DATA":{"code":"7","description":"busy"}}""";
        var lines = new List<string>();
        void Collect(LogMessage m) => lines.Add(m.text);
        Log.messageLogged += Collect;
        try
        {
            Receiver.Instance.ProcessCallback("keywordfilter_updateKeywordList", answer);
        }
        finally
        {
            // The log event is static and would keep calling Collect after the test, so the
            // removal stands in a finally block.
            Log.messageLogged -= Collect;
        }
        Assert.Contains(lines, line => line.Contains("keywordfilter_updateKeywordList") && line.Contains(answer));
    }

    [Fact]
    public void Without_a_plug_in_the_filter_refuses_at_once_and_initialising_still_succeeds()
    {
        Service.gameLibIf = null;
        Assert.True(Service.InitializeService("app", "secret", []));
        Service.Filter("text", results.Add);
        // The refusal is there before any frame has run; the same check after RunFrame shows that
        // no second answer follows.
        Assert.Equal([Result.ERROR], results);
        host.RunFrame();
        Assert.Equal([Result.ERROR], results);
        Assert.False(Service.isAuthorized());
    }

    [Fact]
    public void Every_operation_leaves_a_line_in_the_log_even_without_a_plug_in()
    {
        Service.gameLibIf = null;
        // Several operations get null callbacks, so a refusal must also cope with having nobody to
        // tell.
        Action[] operations =
        [
            () => Service.InitializeService("app", "secret", []),
            () => Service.Authorize("{}", null, null),
            () => Service.RegisterXUID("x", "a", null, null),
            () => Service.QueryXUID(null, null, 1),
            Service.ResetAuthorization,
            () => Service.isAuthorized(),
            () => Service.GetUUID(),
            () => Service.Sign("data"),
            () => Service.Filter("text", null),
            () => Service.UpdateKeywordList(null, null),
            () => Service.SetCacheEnabled(true),
            () => Service.isRestricted(Service.RestrictionNameChat),
        ];
        var lines = new List<LogMessage>();
        Log.messageLogged += lines.Add;
        try
        {
            foreach (var operation in operations)
            {
                // Counting anew for each operation keeps a silent one from passing on the lines of
                // those before it.
                var before = lines.Count;
                operation();
                Assert.True(lines.Count > before);
            }
        }
        finally
        {
            Log.messageLogged -= lines.Add;
        }
    }
}
