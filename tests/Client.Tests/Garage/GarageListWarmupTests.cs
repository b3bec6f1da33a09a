using Client.Tests.Net.Fakes;
using Nemor;
using Xunit;

namespace Client.Tests.Garage;

/// <summary>
/// The tab warm-ups fetch only the lists the store does not hold in full, and leaving a warm-up drops what it sent.
/// </summary>
[Collection(ApiCollection.Name)]
public sealed class GarageListWarmupTests : IDisposable
{
    private readonly ApiContext api = new();

    public void Dispose() => api.Dispose();

    private static GarageListWarmup Warmup() => new(null!, null!);

    [Fact]
    public void A_tab_whose_lists_the_store_holds_sends_nothing_and_finishes_after_its_tables()
    {
        var store = GameData.instance;
        store.isStoredAllVeks = store.isStoredAllItems = store.isStoredAllCharacters = true;
        var order = new List<string>();

        Warmup().Run(_ => order.Add("masters"), true, false, true, true, () => order.Add("finished"));

        Assert.Empty(api.http.Created);
        Assert.Equal(["masters", "finished"], order);
    }

    [Fact]
    public void Only_the_lists_asked_for_and_not_held_are_requested_and_leaving_aborts_them()
    {
        var store = GameData.instance;
        // The gear tab asks for gear, items and characters; the item list is already held in full.
        store.isStoredAllItems = true;
        var finished = false;
        var warmup = Warmup();

        warmup.Run(_ => { }, false, true, true, true, () => finished = true);

        Assert.Collection(
            api.http.Created,
            request => Assert.EndsWith("api/gear", request.Url),
            request => Assert.EndsWith("api/character", request.Url)
        );
        Assert.NotNull(warmup.gearHttpRequest);
        Assert.Null(warmup.vekHttpRequest);
        Assert.Null(warmup.itemHttpRequest);
        Assert.False(finished);

        warmup.Abort();

        Assert.Null(warmup.gearHttpRequest);
        Assert.Null(warmup.characterHttpRequest);
        Assert.DoesNotContain(api.http.Created, request => request.State == HttpRequestState.Processing);
        Assert.False(finished);
    }
}
