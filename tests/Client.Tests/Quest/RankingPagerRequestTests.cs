using System.Globalization;
using Client.Tests.Net.Fakes;
using Nemor;
using RankingPager = Nemor.QuestEventRankingListMainState.EventRankingListManager;

namespace Client.Tests.Quest;

/// <summary>
/// The ranking's pager against the transport: one request at a time, an operation asked for meanwhile waits its
/// turn, and every caller is called back once, after its own pages are in.
/// </summary>
[Collection(ApiCollection.Name)]
public sealed class RankingPagerRequestTests : IDisposable
{
    private readonly ApiContext api = new();
    private readonly RankingPager pager = new(1, null, null);
    private readonly List<string> calls = [];

    public void Dispose() => api.Dispose();

    // Answers the request in flight with the twenty ranks of its page (none past page 5), and says which page it was.
    private long Answer()
    {
        var request = api.http.InFlight;
        var page = long.Parse(request.Url[(request.Url.LastIndexOf('=') + 1)..], CultureInfo.InvariantCulture);
        var entries =
            page > 5
                ? ""
                : string.Join(
                    ",",
                    Enumerable
                        .Range((int)(page - 1) * 20 + 1, 20)
                        .Select(rank => $$"""{"player_id":{{1000 + rank}},"rank":{{rank}},"score":{{9000 - rank}}}""")
                );
        request.Respond(
            api.server.Signed(
                $$$"""{"code":200,"server_time":1800000000,"data":{"ranking":[{{{entries}}}],"group_id":1}}"""
            )
        );
        return page;
    }

    private Action Called(string name) => () => calls.Add($"{name} {pager.eventRankingList.Count}");

    [Fact]
    public void A_page_asked_for_while_one_is_on_its_way_is_sent_after_it_and_answers_its_own_caller()
    {
        pager.RequestEventRankingData(1, Called("first"));
        pager.RequestNextPageEventRankingData(Called("next"));
        pager.RequestNextPageEventRankingData(Called("after"));

        Assert.Equal(1, Answer());
        Assert.Equal(["first 20"], calls);
        Assert.True(pager.isBusy);
        // The next page is counted when its turn comes, from what the page before it brought.
        Assert.Equal(2, Answer());
        Assert.Equal(3, Answer());
        Assert.Equal(["first 20", "next 40", "after 60"], calls);
        Assert.False(pager.isBusy);
        Assert.DoesNotContain(api.http.Created, request => request.State == HttpRequestState.Processing);
    }

    [Fact]
    public void Pages_fetched_in_a_row_call_back_once_after_the_last_and_a_queued_previous_page_waits_for_them()
    {
        pager.RequestEventRankingDatas(2, 2, Called("own rank"));
        pager.RequestPreviewPageEventRankingData(Called("previous"));

        Assert.Equal([2L, 3L, 4L], [Answer(), Answer(), Answer()]);
        Assert.Equal(["own rank 60"], calls);
        Assert.Equal(1, Answer());
        Assert.Equal(["own rank 60", "previous 80"], calls);
        Assert.Equal(1u, pager.eventRankingList[0].rank);
        // With the first place held there is no page before: the caller is answered at once.
        pager.RequestPreviewPageEventRankingData(Called("top"));
        Assert.Equal("top 80", calls[^1]);
        Assert.False(pager.isBusy);
    }

    [Fact]
    public void A_callback_that_asks_again_queues_behind_those_already_waiting()
    {
        pager.RequestEventRankingData(1, () => pager.RequestEventRankingData(5, Called("from callback")));
        pager.RequestEventRankingData(3, Called("waiting"));

        Assert.Equal([1L, 3L, 5L], [Answer(), Answer(), Answer()]);
        Assert.Equal(["waiting 40", "from callback 60"], calls);
    }

    [Fact]
    public void An_abort_drops_the_request_and_those_waiting_and_the_pager_serves_again()
    {
        pager.RequestEventRankingData(1, Called("gone"));
        pager.RequestNextPageEventRankingData(Called("gone too"));
        var inFlight = api.http.InFlight;

        pager.SafeAbort();
        Assert.NotEqual(HttpRequestState.Processing, inFlight.State);
        Assert.False(pager.isBusy);

        pager.RequestEventRankingData(4, Called("fresh"));
        Assert.Equal(4, Answer());
        Assert.Equal(["fresh 20"], calls);
        Assert.False(pager.isBusy);
    }

    [Fact]
    public void A_page_past_the_end_leaves_the_rows_and_still_answers()
    {
        pager.RequestEventRankingData(5, Called("last"));
        Answer();
        pager.RequestNextPageEventRankingData(Called("past the end"));
        Assert.Equal(6, Answer());
        pager.RequestNextPageEventRankingData(Called("again"));
        Assert.Equal(6, Answer());
        Assert.Equal(["last 20", "past the end 20", "again 20"], calls);
    }
}
