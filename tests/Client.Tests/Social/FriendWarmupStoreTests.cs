using Client.Tests.Data;
using Nemor;
using Xunit;

namespace Client.Tests.Social;

/// <summary>The friend warm-up's store step: the last search is dropped, and a details error stops the warm-up.</summary>
public sealed class FriendWarmupStoreTests : StoreFixture
{
    [Theory]
    // details kept, the warm-up goes on to its views
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Storing_drops_the_last_search_and_a_details_error_stops_before_the_views(bool details, bool goesOn)
    {
        store.playerSearchResult = GameData.FriendPlayer.CreateInstance(90000001);
        // The unit tables are not loaded here, so storing any details fails.
        var state = new FriendWarmupState
        {
            playerResponse = details ? new PlayerGetByIdSuccessResponsePayload { data = new() } : null,
        };
        var ran = new List<string>();
        var helper = new StateWarmupHelper(() => ran.Add("finished"));
        helper.SetOnStoreGameData(state.StoreKept, _ => ran.Add("fatal"));
        helper.SetOnLoadAssets(_ => ran.Add("views"));

        helper.Execute();

        Assert.Null(store.playerSearchResult);
        Assert.Equal(goesOn ? ["views", "finished"] : ["fatal"], ran);
    }
}
