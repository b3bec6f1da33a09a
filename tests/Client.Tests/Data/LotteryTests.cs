/*
 * Checks how the store takes in a lottery list and the result of a draw: which price is in force,
 * what the draw changes in the balance, items, player and characters, and which errors come back.
 * The constructor adds lottery tables to those of the base fixture and starts from an empty
 * balance. A test first calls List, which makes lottery 1 and its prices known to the store, and
 * then Draw, which sends a request and a server answer together. Draw returns the store's error,
 * or null when the result was stored.
 */
using Nemor;

namespace Client.Tests.Data;

public sealed class LotteryTests : UnitsFixture
{
    // Lottery 1: price 10 (gem) stepped at step 2 to price 11; price 12 costs item 30; 13 is free; 14 costs Crenn.
    public LotteryTests()
    {
        // A table without rows still counts as loaded, so a lookup in it finds nothing rather than
        // reporting a missing table.
        MasterTables.Put(b => [], MasterMission.GetRootAsMasterMission);
        MasterTables.Put(b => [], MasterWeeklyMission.GetRootAsMasterWeeklyMission);
        MasterTables.Put(
            b => [MasterLotteryRow.CreateMasterLotteryRow(b, id: 1)],
            MasterLottery.GetRootAsMasterLottery
        );
        MasterTables.Put(
            b =>
                [
                    MasterLotteryPriceRow.CreateMasterLotteryPriceRow(b, id: 10, consume_type: LotteryConsumeType.GEM),
                    MasterLotteryPriceRow.CreateMasterLotteryPriceRow(b, id: 11, consume_type: LotteryConsumeType.GEM),
                    MasterLotteryPriceRow.CreateMasterLotteryPriceRow(
                        b,
                        id: 12,
                        consume_type: LotteryConsumeType.ITEM,
                        master_item_id: 30
                    ),
                    MasterLotteryPriceRow.CreateMasterLotteryPriceRow(b, id: 13, consume_type: LotteryConsumeType.FREE),
                    MasterLotteryPriceRow.CreateMasterLotteryPriceRow(
                        b,
                        id: 14,
                        consume_type: LotteryConsumeType.CRENN
                    ),
                ],
            MasterLotteryPrice.GetRootAsMasterLotteryPrice
        );
        // The row matches on lottery, listed price and step together. A price listed at step 1,
        // the default of Price, matches nothing here and stays in force itself.
        MasterTables.Put(
            b =>
                [
                    MasterLotteryStepRow.CreateMasterLotteryStepRow(
                        b,
                        origin_master_lottery_id: 1,
                        origin_master_lottery_price_id: 10,
                        step: 2,
                        master_lottery_price_id: 11
                    ),
                ],
            MasterLotteryStep.GetRootAsMasterLotteryStep
        );
        // An empty JSON object gives a total of 0, so gems seen after a draw come from that draw.
        store.balance = new GameData.Balance(new CorvelGameLib.Balance("{}"));
    }

    private static LotteryPriceStruct Price(uint id, uint step = 1) =>
        new()
        {
            id = id,
            lottery_id = 1,
            step = step,
        };

    /// <summary>
    /// Asserts success itself, so a test that goes on to Draw knows its prices were accepted.
    /// </summary>
    private void List(params LotteryPriceStruct[] prices) =>
        Assert.Null(
            store.StoreLotterySuccessResponcePayload(
                new LotterySuccessResponsePayload { data = new LotteryDataStruct { lottery_prices = prices } }
            )
        );

    /// <summary>
    /// Passes the error back unasserted, because some tests expect one. An itemId of 0 leaves the
    /// item to be found through the price row.
    /// </summary>
    private System.Exception Draw(uint price, LotteryDrawDataStruct data, uint itemId = 0)
    {
        // Fills in the drawn price unless the test set another, as the one with price 77 does. The
        // caller's data object is changed.
        data.lottery_price ??= Price(price);
        return store.StoreLotteryDrawSuccessResponcePayload(
            new LotteryDrawRequestPayload
            {
                master_lottery_id = 1,
                master_lottery_price_id = price,
                master_item_id = itemId,
            },
            new LotteryDrawSuccessResponsePayload { data = data }
        );
    }

    [Fact]
    public void A_stepped_price_puts_the_step_s_price_in_force()
    {
        // Price 12 is listed twice but kept once, so three entries give two prices.
        List(Price(10, step: 2), Price(12), Price(12));
        var stepped = store.lotteries[1][0];
        Assert.Equal((11u, 10u), (stepped.masterLotteryPrice.Id, stepped.originMasterLotteryPrice.Id));
        Assert.Equal(2, store.lotteries[1].Count);

        // Set beforehand so that the draw can be seen to clear it. The draw names the listed price
        // 10, not price 11 that is in force, and the total is 2 + 3 = 5.
        store.isStoredAllVeks = true;
        Assert.Null(Draw(10, new LotteryDrawDataStruct { charge_gem = 2, free_gem = 3 }));
        Assert.Equal(5, store.balance.total);
        Assert.False(store.isStoredAllVeks);
    }

    [Fact]
    public void An_item_draw_sets_the_item_s_count_and_keeps_an_empty_stack()
    {
        // Stack 7 holds item 30, the item that price 12 names in its row, so the first draw finds
        // it without an itemId.
        store.items[7] = GameData.Item.CreateInstance(
            MasterItemExtension.GetLoader().asset,
            new ItemStruct
            {
                id = 7,
                master_item_id = 30,
                amount = 1,
            }
        );
        List(Price(12), Price(13));
        Assert.Null(Draw(12, new LotteryDrawDataStruct { item_amount = 0 }));
        Assert.Equal(0, store.items[7].server.amount);

        // Raised to 4 so that the next draw's 2 is a visible change. Price 13 names no item, so
        // the stack is found through the request's itemId, and the 9 gems are ignored because the
        // price is free.
        store.items[7].server.amount = 4;
        Assert.Null(Draw(13, new LotteryDrawDataStruct { item_amount = 2, charge_gem = 9 }, itemId: 30));
        Assert.Equal((2, 0), (store.items[7].server.amount, store.balance.total));
    }

    // A free price takes only the Crenn; a Crenn price takes the gem balance as the gem prices do, and the Crenn it
    // spent as well.
    [Theory]
    [InlineData(13u, 0)]
    [InlineData(14u, 5)]
    public void Free_and_crenn_draws_take_the_server_s_crenn(uint price, int gems)
    {
        List(Price(price));
        Assert.Null(Draw(price, new LotteryDrawDataStruct { crenn = 70, charge_gem = 5 }));
        Assert.Equal((70, gems), (store.player.crenn, store.balance.total));
        // Only the Crenn price, 14, marks the gem amount as stored; the free one leaves the mark
        // unset.
        Assert.Equal(price == 14u, store.isStoredGemAmount);
    }

    [Fact]
    public void Characters_won_are_stored_with_their_tips()
    {
        List(Price(13));
        // Character 1 is already owned, so its reward updates the level, while character 2 is new
        // and takes over the very same slot list. Both rewards add their tips: 3 + 5 = 8.
        store.characters[1] = CreateCharacter(Chara(1));
        store.characters[1].vekSlotStructs = [VekSlot(1, 1, 5)];
        var data = new LotteryDrawDataStruct
        {
            character_rewards =
            [
                new CharacterRewardStruct { character = Chara(2), tips = 3 },
                new CharacterRewardStruct { character = Chara(1, level: 2), tips = 5 },
            ],
        };
        Assert.Null(Draw(13, data));
        Assert.Same(store.characters[1].vekSlotStructs, store.characters[2].vekSlotStructs);
        Assert.Equal(2, store.characters[1].server.level);
        Assert.Equal(8, store.player.tip);
    }

    [Fact]
    public void A_missing_rarity_table_is_named_by_its_lookup_as_well()
    {
        List(Price(13));
        // Comes after List, so the failure belongs to the draw. The returned and the logged
        // message differ in the case of their first letter, and the character must not be stored.
        MasterTables.Unload<MasterCharacterRarity>();
        var error = Draw(13, new LotteryDrawDataStruct { character_rewards = [new() { character = Chara(4) }] });
        Assert.Equal("masterCharacterRarityが読み込まれていません", error.Message);
        Assert.Contains(logged, m => m.text == "MasterCharacterRarityが読み込まれていません");
        Assert.False(store.characters.ContainsKey(4));
    }

    [Fact]
    public void A_first_character_gets_three_empty_slots_of_each_kind()
    {
        // No owned character is set up here to take slots from, so they are built new: slot ids 1
        // to 3, with vek_id 0 for an empty slot and the player as owner.
        List(Price(13));
        Assert.Null(Draw(13, new LotteryDrawDataStruct { character_rewards = [new() { character = Chara(4) }] }));
        Assert.Equal([1u, 2u, 3u], store.characters[4].gearSlotStructs.Select(s => s.slot_id));
        Assert.All(store.characters[4].vekSlotStructs, s =>
            Assert.Equal((4u, 0u, Me), (s.character_id, s.vek_id, s.player_id))
        );
    }

    [Fact]
    public void Unknown_lotteries_and_prices_are_unlogged_errors()
    {
        // Each call gets one check further. Nothing is listed at first, so lottery 1 is unknown;
        // after List, price 99 is unknown; last, price 12 is known but the server's answer names
        // price 77, which has no master row.
        Assert.Equal("不正な master_lottery_id です : 1", Draw(10, new LotteryDrawDataStruct()).Message);
        List(Price(12));
        Assert.Equal("不正な master_lottery_price_id です : 99", Draw(99, new LotteryDrawDataStruct()).Message);
        Assert.Equal(
            "masterLotteryPriceRow not found:77",
            Draw(12, new LotteryDrawDataStruct { lottery_price = Price(77) }).Message
        );
        Assert.DoesNotContain(logged, m => m.level >= Engine.LogLevel.Error);
    }
}
