/*
 * Checks that a refusal planned in the server's options is spent by one request to its own route:
 * two are planned, a third route answers normally, and each refused request then passes when sent
 * again.
 */
using Server.Tests.Support;

namespace Server.Tests;

public sealed class RefusalTests
{
    [Fact]
    public async Task A_planned_refusal_answers_the_next_request_to_its_route_only_and_changes_nothing()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        world.Server.Options.Refusals.RefuseNext("payment/purchase", 17004);
        world.Server.Options.Refusals.RefuseNext("payment/history/{}/{}", 500);

        Assert.Equal(200, (await player.Get("payment/balance")).Code);
        var purchase = await player.Order("gem_060");
        // The same order is posted again below, so this refusal must leave it open to be bought.
        Assert.Equal(17004, (await player.Post("payment/purchase", purchase)).Code);
        Assert.Equal(0, (await player.Get("payment/balance")).Data.GetProperty("balance_charge_gem").GetInt32());
        Assert.Equal(500, (await player.Get("payment/history/0/2")).Code);

        var bought = await player.Post("payment/purchase", purchase);
        Assert.Equal(60, bought.Data.GetProperty("balance_charge_gem").GetInt32());
        Assert.Equal(200, (await player.Get("payment/history/0/2")).Code);
    }
}
