/*
 * Calls the quest page's start and end requests directly and answers them through the fake HTTP
 * layer, checking addresses, decoded bodies and log lines. The constructor sets the quest, level,
 * party and supporter on the component, and these must be in place before a request is made
 * because the bodies are built from them. Log messages are gathered through a static event, so
 * Dispose has to unsubscribe.
 */
using Client.Tests.Net.Fakes;
using Engine;

namespace Client.Tests.DevTools;

/// <summary>The quest request page: its two requests for the scene's quest, and every answer told in one log line.</summary>
[Collection(ApiCollection.Name)]
public sealed class QuestAPIDebugUIViewTests : IDisposable
{
    private readonly ApiContext api = new();
    private readonly List<string> logged = [];
    private readonly QuestAPIDebugUIView view;

    public QuestAPIDebugUIViewTests()
    {
        view = new SceneObject("QuestAPIDebugUIView").AddComponent<QuestAPIDebugUIView>();
        // The four values differ from one another, so two swapped fields in the payload would be
        // caught.
        view.questSceneId = 1001;
        view.level = 2;
        view.partyId = 3;
        view.supporterPlayerId = 77;
        Log.messageLogged += Collect;
    }

    public void Dispose()
    {
        Log.messageLogged -= Collect;
        api.Dispose();
    }

    /// <summary>
    /// Takes messages of every level, so comparing the whole list also fails on an extra line.
    /// </summary>
    private void Collect(LogMessage message) => logged.Add(message.text);

    [Fact]
    public void Start_then_end_go_in_that_order_with_the_scenes_quest()
    {
        view.QuestStart();
        // Called before the start is answered: the end has to wait its turn. Assert.Single below
        // proves that only the start has been sent by then.
        view.QuestEnd();

        var start = api.http.InFlight;
        Assert.EndsWith("api/quest/start", start.Url, StringComparison.Ordinal);
        var sent = api.descriptor.Decode<QuestStartRequestPayload>(Assert.Single(api.http.Transfers).Body!)!;
        Assert.Equal((1001u, 2, 3u, 77ul), (sent.master_quest_id, sent.level, sent.party_id, sent.supporter_player_id));
        start.Respond(api.server.Signed("""{"code":200,"server_time":1800000000}"""));

        var end = api.http.InFlight;
        Assert.EndsWith("api/quest/end", end.Url, StringComparison.Ordinal);
        var ended = api.descriptor.Decode<QuestEndRequestPayload>(api.http.Transfers[^1].Body!)!;
        // Status 0 and time 60 are not set by this test; they come from the page itself.
        Assert.Equal((0, 1001u, 2, 60), (ended.status, ended.master_quest_id, ended.level, ended.time));
        end.Respond(api.server.Signed("""{"code":200,"server_time":1800000000}"""));

        Assert.Equal(["クエスト開始成功", "クエスト終了成功"], logged);
    }

    [Theory]
    [InlineData("failed", "41")]
    [InlineData("server", "Service Unavailable")]
    [InlineData("timeout", "サーバーから返答がありません")]
    public void A_failed_start_is_told_by_one_line(string outcome, string line)
    {
        view.QuestStart();
        var request = api.http.InFlight;
        switch (outcome)
        {
            case "failed":
                request.Respond(api.server.Unsigned("""{"code":300,"message":41}"""));
                break;
            case "server":
                request.Respond(api.server.Unsigned("", status: 503, reason: "Service Unavailable"));
                break;
            default:
                request.TimeOut();
                break;
        }

        // One line exactly: the message id for a refusal, the reason phrase for a 503, and a fixed
        // text for a timeout.
        Assert.Equal([line], logged);
    }
}
