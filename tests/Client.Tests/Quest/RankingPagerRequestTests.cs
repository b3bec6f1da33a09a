/*
 * Drives the ranking pager through a fake transport that holds a request until the test answers
 * it, so that sends and callbacks can be checked step by step. A test starts a fetch, calls Answer
 * to complete the request in flight, and compares the shared calls list with the order and row
 * counts it expects. Answer also returns the page number found in the request's URL, which is how
 * a test knows what was really sent. The count of created requests shows when a call was answered
 * without sending anything.
 */
using System.Globalization;
using Client.Tests.Net.Fakes;
using Nemor;
using RankingPager = Nemor.QuestEventRankingListMainState.EventRankingListManager;

namespace Client.Tests.Quest;

/// <summary>
/// The ranking's pager against the transport: one request at a time, a page asked for meanwhile is not sent and its
/// caller is answered when the request on its way completes, and a fetch of pages goes one page after another.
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
        // The page is whatever follows the last equals sign, so it must stay the last query
        // parameter of the URL; Parse throws on anything that is not a number.
        var page = long.Parse(request.Url[(request.Url.LastIndexOf('=') + 1)..], CultureInfo.InvariantCulture);
        // Ranks run on from page to page: page 1 gives 1 to 20 and page 4 gives 61 to 80. The
        // pager can therefore work out a neighbouring page from the ranks it holds.
        var entries =
            page > 5
                ? ""
                : string.Join(
                    ",",
                    Enumerable
                        .Range((int)(page - 1) * 20 + 1, 20)
                        .Select(rank => $$"""{"player_id":{{1000 + rank}},"rank":{{rank}},"score":{{9000 - rank}}}""")
                );
        // Three dollar signs here, where the entry template has two, because this JSON ends in two
        // closing braces that have to stay literal.
        request.Respond(
            api.server.Signed(
                $$$"""{"code":200,"server_time":1800000000,"data":{"ranking":[{{{entries}}}],"group_id":1}}"""
            )
        );
        return page;
    }

    /// <summary>
    /// The row count is read when the callback runs, not when it is made, so "next 40" also proves
    /// that the new rows were in place before the caller was told.
    /// </summary>
    private Action Called(string name) => () => calls.Add($"{name} {pager.eventRankingList.Count}");

    private bool Idle => api.http.Created.All(request => request.State != HttpRequestState.Processing);

    public static TheoryData<string> SecondAsks => ["page", "pages", "next", "previous", "by rank"];

    private void Ask(string how, Action callback)
    {
        switch (how)
        {
            case "page":
                pager.RequestEventRankingData(4, callback);
                break;
            case "pages":
                pager.RequestEventRankingDatas(2, 3, callback);
                break;
            case "next":
                pager.RequestNextPageEventRankingData(callback);
                break;
            case "previous":
                pager.RequestPreviewPageEventRankingData(callback);
                break;
            default:
                pager.RequestEventRankingDataByRank(61, callback);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(SecondAsks))]
    public void A_page_asked_for_while_one_is_on_its_way_is_not_sent_and_its_caller_is_answered_with_the_first(
        string how
    )
    {
        pager.RequestEventRankingData(3, Called("first"));
        Ask(how, Called("second"));

        Assert.Single(api.http.Created);
        // One answer serves both callers in the order they asked, and both see the 20 rows of page
        // 3. The second caller's own page is not sent afterwards either.
        Assert.Equal(3, Answer());
        Assert.Equal(["first 20", "second 20"], calls);
        Assert.Single(api.http.Created);
        Assert.True(Idle);
        Assert.Null(pager.httpRequest);
    }

    [Fact]
    public void Pages_fetched_in_a_row_go_one_after_another_and_call_back_once_after_the_fourth()
    {
        // The second argument counts the pages after the first one: 2 and 3 give pages 2, 3, 4 and
        // 5, which makes 80 rows.
        pager.RequestEventRankingDatas(2, 3, Called("own rank"));

        Assert.Equal(2, Answer());
        Assert.Equal(3, Answer());
        Assert.Equal(4, Answer());
        Assert.Empty(calls);
        Assert.Equal(5, Answer());
        Assert.Equal(["own rank 80"], calls);
        Assert.True(Idle);
        Assert.Equal(4, api.http.Created.Count);
    }

    [Fact]
    public void The_next_page_follows_the_last_entry_and_the_previous_page_is_not_asked_for_above_rank_21()
    {
        // With no rows held, the next page is page 1; with ranks 1 to 20 held, it is page 2.
        pager.RequestNextPageEventRankingData(Called("empty"));
        Assert.Equal(1, Answer());
        pager.RequestNextPageEventRankingData(Called("next"));
        Assert.Equal(2, Answer());
        // The rows already begin at rank 1, so the callback runs at once and the number of
        // requests stays at two.
        pager.RequestPreviewPageEventRankingData(Called("top"));
        Assert.Equal(["empty 20", "next 40", "top 40"], calls);
        Assert.Equal(2, api.http.Created.Count);

        // Starting afresh at page 4 makes rank 61 the first row, so the previous page is 3 and the
        // two pages together give 40 rows.
        pager.Clear();
        pager.RequestEventRankingData(4, null);
        Answer();
        pager.RequestPreviewPageEventRankingData(Called("previous"));
        Assert.Equal(3, Answer());
        Assert.Equal("previous 40", calls[^1]);
        // A page past the end leaves the rows as they are, and the end asks for it again.
        pager.RequestEventRankingData(5, null);
        Answer();
        pager.RequestNextPageEventRankingData(Called("past the end"));
        Assert.Equal(6, Answer());
        // The empty page 6 left rank 100 as the last row, so the same sum leads to page 6 again.
        pager.RequestNextPageEventRankingData(Called("again"));
        Assert.Equal(6, Answer());
        Assert.Equal(["past the end 60", "again 60"], calls[^2..]);
    }

    [Fact]
    public void A_callback_that_asks_for_a_page_is_answered_after_that_page()
    {
        // The callback runs while page 1 is being completed. The finished request must be let go
        // before that, or the nested ask would count as a second one and not be sent; its callback
        // must also wait for page 2 rather than run along with "first".
        pager.RequestEventRankingData(1, () =>
        {
            calls.Add("first");
            pager.RequestNextPageEventRankingData(Called("from the callback"));
        });

        Assert.Equal(1, Answer());
        Assert.Equal(["first"], calls);
        Assert.Equal(2, Answer());
        Assert.Equal(["first", "from the callback 40"], calls);
        Assert.Empty(pager.onSuccessCallbacks);
    }

    [Fact]
    public void An_abort_stops_and_forgets_the_request_and_the_waiting_callback_runs_with_the_next_one()
    {
        pager.RequestEventRankingData(1, Called("waiting"));
        // Kept here because the pager drops its own reference on abort, and the state of the
        // stopped request is still to be checked.
        var inFlight = api.http.InFlight;

        pager.SafeAbort();
        Assert.NotEqual(HttpRequestState.Processing, inFlight.State);
        Assert.Null(pager.httpRequest);
        Assert.Empty(calls);

        pager.RequestEventRankingData(4, Called("fresh"));
        Assert.Equal(4, Answer());
        // The aborted caller had asked for page 1 but is answered with page 4, ahead of the newer
        // caller because it was queued first.
        Assert.Equal(["waiting 20", "fresh 20"], calls);
    }
}
