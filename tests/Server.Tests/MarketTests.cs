/*
 * Plays shop purchases as a new player against a test server that runs on the small shop table
 * below, and checks answer codes, balances and purchase counts. World starts the server and sets
 * the starter kit, NewPlayer then creates the buyer, and Buy posts one purchase. Tips arrive as a
 * welcome gift, so a test that spends them must first receive its gifts through api/gift/bulk.
 * Each test starts a world of its own, so purchase counts and clock changes do not carry over.
 */
using Server.Tests.Support;

namespace Server.Tests;

public sealed class MarketTests
{
    // Row 1 costs 100 tips, twice a day; row 2 costs two boost items, once in all; row 3 is closed; row 4 costs 10
    // tips, three times in all, its daily limit unread beside the total one; row 5 has no currency and costs nothing.
    static readonly Dictionary<string, string> Shop = new()
    {
        ["ShopItem"] =
            "id,master_shop_item_reward_id,currency_type,currency_value,price,limit_count,daily_limit_count,tab_type,"
            + "closed_at\n"
            + "1,1,TIP,0,100,0,2,TIP,\n"
            + $"2,2,ITEM,{Tables.BoostItem},2,1,0,LIMIT_BREAK,\n"
            + "3,1,TIP,0,1,0,0,TIP,2000-01-01 00:00:00\n"
            + "4,1,TIP,0,10,3,1,TIP,\n"
            + "5,2,,0,0,0,0,TIP,\n",
        ["ShopItemReward"] =
            $"id,number,type,value,level,amount\n1,1,ITEM,{Tables.ContinueItem},1,3\n2,1,CRENN,0,0,500\n",
    };

    /// <summary>
    /// Returns the whole answer and asserts nothing, because refusals are results under test too:
    /// callers compare Code, and read Data only where the purchase is expected to succeed.
    /// </summary>
    static Task<Answer> Buy(Player player, uint id) =>
        player.Post("api/shop/buy", new ShopBuyPostRequestPayload { master_shop_item_id = id });

    /// <summary>
    /// The kit is replaced before a player exists, since it has to be in place when NewPlayer
    /// builds the buyer. Three boost items pay for row 2 once (3 - 2 = 1 left), and 250 tips pay
    /// for row 1 twice (250 - 200 = 50 left).
    /// </summary>
    static async Task<TestWorld> World()
    {
        var world = await TestWorld.Start(tables: Shop);
        var options = world.Server.Options;
        options.Kit = options.Kit with
        {
            Items = [new Server.Players.StarterItem(Tables.BoostItem, 3)],
            Gifts = [new(Nemor.RewardType.TIP, 0, 250)],
        };
        return world;
    }

    [Fact]
    public async Task A_tip_purchase_spends_tips_grants_its_rewards_and_keeps_to_the_daily_limit()
    {
        await using var world = await World();
        var player = await world.NewPlayer();
        await player.Post("api/gift/bulk", new GiftBulkPostRequestPayload());

        var bought = (await Buy(player, 1)).Data;

        Assert.Equal(150, bought.GetProperty("player").GetProperty("tip").GetInt32());
        var item = Assert.Single(bought.GetProperty("items").EnumerateArray());
        Assert.Equal(
            (Tables.ContinueItem, 3),
            (item.GetProperty("master_item_id").GetUInt32(), item.GetProperty("amount").GetInt32())
        );
        Assert.Equal(
            1,
            Assert.Single(bought.GetProperty("shops").EnumerateArray()).GetProperty("daily_count").GetInt32()
        );
        Assert.Equal(200, (await Buy(player, 1)).Code);

        // The third try has only 50 tips for a price of 100, yet it is answered with the daily
        // limit: the limit is checked before the balance.
        var limited = await Buy(player, 1);
        Assert.Equal(
            (300, Server.Shop.MarketRoutes.DailyLimitReachedMessage),
            (limited.Code, limited.Json.GetProperty("message").GetUInt32())
        );
        Assert.Equal(50, (await player.Get("api/home")).Data.GetProperty("player").GetProperty("tip").GetInt32());

        // The new day clears daily_count but keeps the running count at 2. Row 1 is open again, so
        // this purchase gets as far as the balance and fails there, 50 tips against 100.
        world.Clock.Now = TestWorld.Noon.AddDays(1);
        var shops = (await player.Get("api/shop")).Data.GetProperty("shops");
        Assert.Equal(0, shops[0].GetProperty("daily_count").GetInt32());
        Assert.Equal(2, shops[0].GetProperty("count").GetInt32());
        Assert.Equal(412, (await Buy(player, 1)).Code);
    }

    [Fact]
    public async Task An_item_purchase_returns_the_spent_stack_and_refusals_change_nothing()
    {
        await using var world = await World();
        // The gifts stay unreceived here, so the player holds 0 tips throughout.
        var player = await world.NewPlayer();

        var bought = (await Buy(player, 2)).Data;
        var spent = Assert.Single(bought.GetProperty("items").EnumerateArray());
        Assert.Equal(
            (Tables.BoostItem, 1),
            (spent.GetProperty("master_item_id").GetUInt32(), spent.GetProperty("amount").GetInt32())
        );
        Assert.Equal(10500, bought.GetProperty("player").GetProperty("crenn").GetInt32());

        // One boost item is left for a price of two, but the total limit of 1 answers first.
        var again = await Buy(player, 2);
        Assert.Equal(
            (300, Server.Shop.MarketRoutes.LimitReachedMessage),
            (again.Code, again.Json.GetProperty("message").GetUInt32())
        );
        // Row 3 costs a tip the player lacks, so the closed message shows that closing is checked
        // before the balance.
        var closed = await Buy(player, 3);
        Assert.Equal(
            (300, Server.Shop.MarketRoutes.ClosedMessage),
            (closed.Code, closed.Json.GetProperty("message").GetUInt32())
        );
        Assert.Equal(400, (await Buy(player, 99)).Code);
        Assert.Equal(412, (await Buy(player, 1)).Code);
        // Only row 2's 500 crenn, on top of a starting 10000, and the login crenn that comes with
        // this first home may have been added.
        var home = (await player.Get("api/home")).Data.GetProperty("player");
        Assert.Equal(
            (0, 10500 + Tables.LoginCrenn),
            (home.GetProperty("tip").GetInt32(), home.GetProperty("crenn").GetInt32())
        );
        // The table has five rows but the list has one entry: the refused purchases left no count
        // behind.
        var shops = (await player.Get("api/shop")).Data.GetProperty("shops");
        Assert.Equal(1, shops.GetArrayLength());
    }

    [Fact]
    public async Task An_offer_with_a_total_limit_keeps_to_it_alone_whatever_its_daily_limit()
    {
        await using var world = await World();
        var player = await world.NewPlayer();
        await player.Post("api/gift/bulk", new GiftBulkPostRequestPayload());

        // The three purchases fall on one day although the row's daily limit is 1. They cost 30 of
        // 250 tips, so the fourth is refused by limit_count 3 and not by the balance.
        var codes = new List<int>();
        for (var i = 0; i < 3; i++)
            codes.Add((await Buy(player, 4)).Code);
        Assert.Equal([200, 200, 200], codes);
        var spent = await Buy(player, 4);
        Assert.Equal(
            (300, Server.Shop.MarketRoutes.LimitReachedMessage),
            (spent.Code, spent.Json.GetProperty("message").GetUInt32())
        );
    }

    [Fact]
    public async Task A_row_without_currency_is_free()
    {
        await using var world = await World();
        var player = await world.NewPlayer();

        // The player has received no tips, so this passes only if price 0 needs no balance and
        // limits of 0 do not refuse.
        Assert.Equal(200, (await Buy(player, 5)).Code);
    }
}
