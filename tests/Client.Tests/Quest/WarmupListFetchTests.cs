using Client.Tests.Net.Fakes;
using Nemor;

namespace Client.Tests.Quest;

/// <summary>
/// The quest screen's warm-up and the sortie's party editor ask the server only for the lists the store does not hold
/// whole, in their fixed order; the quest progress is asked for on every entry.
/// </summary>
[Collection(ApiCollection.Name)]
public sealed class WarmupListFetchTests : IDisposable
{
    // Empty lists of every kind these answers carry. Without the tables behind the store, storing them still fails:
    // these tests look only at what is asked for.
    private const string Ok = """
        {"code":200,"server_time":1800000000,"data":{"party_slots":[],"variations":[],"characters":[],
        "vek_slots":[],"gear_slots":[],"variation_slots":[],"veks":[],"gears":[]}}
        """;

    private readonly ApiContext api = new();
    private readonly System.Collections.Generic.List<Exception> failures = [];

    public void Dispose() => api.Dispose();

    // The requests go out one at a time, each once the one before it has been answered.
    private System.Collections.Generic.List<string> AnswerAll()
    {
        var routes = new System.Collections.Generic.List<string>();
        while (
            api.http.Created.FirstOrDefault(request => request.State == global::HttpRequestState.Processing)
                is { } request
        )
        {
            routes.Add(new Uri(request.Url).AbsolutePath.TrimStart('/'));
            request.Respond(api.server.Signed(Ok));
        }
        return routes;
    }

    private void Store(bool whole)
    {
        var data = GameData.instance;
        data.isStoredAllItems = data.isStoredAllParties = whole;
        data.isStoredAllCharacters = data.isStoredAllVeks = data.isStoredAllGears = whole;
    }

    [Theory]
    [InlineData(false, new[] { "api/quest", "api/item", "api/party" })]
    [InlineData(true, new[] { "api/quest" })]
    public void The_quest_screen_asks_for_its_progress_and_the_lists_the_store_lacks(bool whole, string[] expected)
    {
        Store(whole);
        var state = new QuestWarmupState
        {
            serverAPIHelper = new ServerAPIHelper(null, failures.Add, _ => { }, (_, _) => { }, () => { }),
        };

        state.RequestAPI(new global::SynchronizingObject(() => { }));

        Assert.Equal(expected, AnswerAll());
    }

    // The editor's failed stores would take its fatal edge, which needs a whole screen; the last request is therefore
    // left unanswered, and with it the stores that would run after it.
    [Fact]
    public void The_sortie_editor_asks_for_the_lists_the_store_lacks_in_order_and_for_none_when_it_holds_them()
    {
        Store(whole: false);
        var lacking = new QuestPartyEditWarmupState();
        var waiting = new global::SynchronizingObject(() => { });

        lacking.RequestAPI(waiting);

        var routes = new System.Collections.Generic.List<string>();
        for (var sentSoFar = 0; sentSoFar < 4; sentSoFar++)
        {
            var request = api.http.InFlight;
            routes.Add(new Uri(request.Url).AbsolutePath.TrimStart('/'));
            if (routes.Count < 4)
                request.Respond(api.server.Signed(Ok));
        }
        Assert.Equal(["api/party", "api/character", "api/vek", "api/gear"], routes);
        lacking.serverAPIHelper.Dispose();

        Store(whole: true);
        var sent = api.http.Created.Count;
        var finished = false;
        var step = new global::SynchronizingObject(() => finished = true);

        new QuestPartyEditWarmupState().RequestAPI(step);
        step.Start();

        Assert.Equal(sent, api.http.Created.Count);
        Assert.True(finished, "with the store whole the step ends at once");
    }
}
