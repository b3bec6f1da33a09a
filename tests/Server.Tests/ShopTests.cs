/*
 * Checks that a shop visit answers 200 with data that is an object without properties; null or an
 * array would fail.
 */
using Server.Tests.Support;

namespace Server.Tests;

public sealed class ShopTests
{
    [Fact]
    public async Task The_shop_visit_is_acknowledged_with_an_empty_record()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var visit = await player.Get("api/shop/visit");
        Assert.Equal(200, visit.Code);
        Assert.Empty(visit.Data.EnumerateObject());
    }
}
