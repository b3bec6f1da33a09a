/*
 * Follows gifts from the starter kit into a new player's box and out of it, either all at once or
 * by id. The tests compare the receive answer with what the home, gift, balance and list routes
 * say afterwards. Two of them replace the kit in the server's options first, because its gifts
 * reach a player when that player is made. GiftIds, Statuses and Gems reduce the answers to values
 * that can be compared.
 */
using System.Text.Json;
using Nemor;
using Server.Players;
using Server.Tests.Support;

namespace Server.Tests;

public sealed class GiftTests
{
    [Fact]
    public async Task A_new_player_finds_the_welcome_gifts_and_receiving_all_credits_them_and_empties_the_box()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var home = (await player.Get("api/home")).Data;
        var listed = home.GetProperty("gifts").EnumerateArray().ToList();
        Assert.Equal(StarterKit.Default.Gifts.Count, listed.Count);
        Assert.All(listed, gift =>
            Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d$", gift.GetProperty("open_date").GetString())
        );
        Assert.Equal(
            listed.Count,
            (await player.Get("api/home/count")).Data.GetProperty("unreceived_count").GetInt32()
        );
        var gemsBefore = Gems(await player.Get("payment/balance"));

        var bulk = (await player.Post("api/gift/bulk", new GiftBulkPostRequestPayload())).Data;

        Assert.False(bulk.GetProperty("is_limit").GetBoolean());
        Assert.All(Statuses(bulk), status => Assert.Equal(GiftReceiveStatus.SUCCESS, status));
        // The welcome gifts are worth 100 gems and 500 tip in all. Gems are compared with the
        // earlier balance, while tip is checked as a plain total, which relies on a new player
        // having none.
        Assert.Equal(gemsBefore + 100, bulk.GetProperty("gem").GetProperty("total").GetInt32());
        Assert.Equal(500, bulk.GetProperty("player").GetProperty("tip").GetInt32());
        Assert.Empty((await player.Get("api/gift")).Data.GetProperty("gifts").EnumerateArray());
        Assert.Equal(0, (await player.Get("api/home/count")).Data.GetProperty("unreceived_count").GetInt32());
    }

    [Fact]
    public async Task Receiving_by_id_refuses_unknown_repeated_and_received_gifts_and_changes_nothing()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        // The ids are read from the server instead of assumed, and their order is kept for the
        // comparisons below.
        var ids = GiftIds(await player.Get("api/gift"));

        // One unknown id refuses the whole request, although ids[0] is valid. An unknown id gives
        // 403, whereas a repeated id or an empty list gives 400.
        Assert.Equal(403, (await player.Post("api/gift", new GiftPostRequestPayload { ids = [ids[0], 999999] })).Code);
        Assert.Equal(400, (await player.Post("api/gift", new GiftPostRequestPayload { ids = [ids[0], ids[0]] })).Code);
        Assert.Equal(400, (await player.Post("api/gift", new GiftPostRequestPayload { ids = [] })).Code);
        Assert.Equal(ids, GiftIds(await player.Get("api/gift")));
        // The valid id in the refused requests must not have been credited along the way.
        Assert.Equal(0, (await player.Get("api/home")).Data.GetProperty("player").GetProperty("tip").GetInt32());

        var one = await player.Post("api/gift", new GiftPostRequestPayload { ids = [ids[0]] });
        Assert.Equal(GiftReceiveStatus.SUCCESS, Assert.Single(Statuses(one.Data)));
        Assert.Equal(ids[1..], GiftIds(await player.Get("api/gift")));
        // Once received, a gift is treated like an unknown id and cannot be credited again.
        Assert.Equal(403, (await player.Post("api/gift", new GiftPostRequestPayload { ids = [ids[0]] })).Code);
    }

    [Fact]
    public async Task Weapons_that_do_not_fit_the_box_stay_as_gifts_and_expired_gifts_are_gone()
    {
        await using var world = await TestWorld.Start();
        var options = world.Server.Options;
        // This must come before NewPlayer, or the player would be made with the default gifts.
        options.Kit = options.Kit with
        {
            Gifts = [new(RewardType.VEK, 10, PlayerFactory.StorageSize), new(RewardType.CRENN, 0, 5)],
        };
        var player = await world.NewPlayer();

        var bulk = (await player.Post("api/gift/bulk", new GiftBulkPostRequestPayload())).Data;

        Assert.True(bulk.GetProperty("is_limit").GetBoolean());
        // The weapon gift is as large as the whole box, and the player already holds three, so it
        // cannot fit. The next gift is still received: one failure does not stop the rest, and the
        // results keep the order of the gifts.
        Assert.Equal([GiftReceiveStatus.LIMIT_FAILED, GiftReceiveStatus.SUCCESS], Statuses(bulk));
        var left = Assert.Single((await player.Get("api/gift")).Data.GetProperty("gifts").EnumerateArray());
        Assert.Equal((int)RewardType.VEK, left.GetProperty("reward_type").GetInt32());
        // Still the three from the start, so a gift that does not fit is left whole and not
        // received in part.
        Assert.Equal(3, (await player.Get("api/vek")).Data.GetProperty("veks").GetArrayLength());

        // The clock is set to Noon plus the lifetime exactly, with no margin, and the leftover
        // gift must already be gone.
        world.Clock.Now = TestWorld.Noon + Gifts.Lifetime;
        Assert.Empty((await player.Get("api/gift")).Data.GetProperty("gifts").EnumerateArray());
    }

    [Fact]
    public async Task A_held_character_raises_its_plus_rank_and_past_the_maximum_sends_its_duplicate_reward()
    {
        // The rarity row gives one plus rank per duplicate with a maximum of one, 10 tip each
        // time, and master reward 200 once the maximum is reached.
        var tables = new Dictionary<string, string>
        {
            ["Character"] =
                "id,master_character_rarity_id,master_character_level_id,max_character_level\n1,1,1,80\n2,1,1,80\n3,1,1,80\n",
            ["CharacterRarity"] =
                "id,rarity,gain_tip,gain_add_rank,max_add_rank,duplicate_master_reward_id\n1,1,10,1,1,200\n",
        };
        await using var world = await TestWorld.Start(tables: tables);
        var options = world.Server.Options;
        // Both gifts are character 1, which the new player already holds, so each counts as a
        // duplicate.
        options.Kit = options.Kit with { Gifts = [new(RewardType.CHARACTER, 1, 1), new(RewardType.CHARACTER, 1, 1)] };
        var player = await world.NewPlayer();

        var bulk = (await player.Post("api/gift/bulk", new GiftBulkPostRequestPayload())).Data;

        var joined = bulk.GetProperty("character_data").EnumerateArray().ToList();
        // The first gift raises plus from 0 to 1. The second finds it at the maximum of 1, leaves
        // it there and brings the duplicate reward instead.
        Assert.Equal([0, 1], joined.Select(entry => entry.GetProperty("before").GetProperty("plus").GetInt32()));
        Assert.Equal([1, 1], joined.Select(entry => entry.GetProperty("after").GetProperty("plus").GetInt32()));
        Assert.Equal(200u, joined[1].GetProperty("duplicate_reward").GetProperty("master_reward_id").GetUInt32());
        // The tip is paid for both duplicates, 2 × 10 = 20, including the one that raised nothing.
        Assert.Equal(20, bulk.GetProperty("player").GetProperty("tip").GetInt32());
        // The duplicate reward is not credited directly. It arrives as a new gift, which is why
        // the box is not empty after receiving everything.
        var duplicate = Assert.Single((await player.Get("api/gift")).Data.GetProperty("gifts").EnumerateArray());
        Assert.Equal((int)RewardType.GEM, duplicate.GetProperty("reward_type").GetInt32());
        Assert.Equal(Tables.FirstClearGems, duplicate.GetProperty("amount").GetInt32());
        Assert.Equal(3, (await player.Get("api/character")).Data.GetProperty("characters").GetArrayLength());
    }

    static uint[] GiftIds(Answer answer) =>
        [.. answer.Data.GetProperty("gifts").EnumerateArray().Select(gift => gift.GetProperty("id").GetUInt32())];

    static GiftReceiveStatus[] Statuses(JsonElement data) =>
        [
            .. data.GetProperty("gift_results")
                .EnumerateArray()
                .Select(result => (GiftReceiveStatus)result.GetProperty("status").GetInt32()),
        ];

    /// <summary>
    /// The balance route splits charged and free gems, so they are added here to match the total in
    /// the bulk answer.
    /// </summary>
    static int Gems(Answer balance) =>
        balance.Data.GetProperty("balance_charge_gem").GetInt32()
        + balance.Data.GetProperty("balance_free_gem").GetInt32();
}
