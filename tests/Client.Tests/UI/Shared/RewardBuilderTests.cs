/*
 * Checks how reward rows become what the player sees: drop icons, shop purchases, event-point
 * reward lines, and the order of drops on the result and quest detail pages. Small helpers write
 * one or more rows into an in-memory table and read them back, so a test sets just the kind, value
 * and amount it cares about. The rows then go through the GameFlowUtils builders, the result
 * page's drop list or the models' own Update, and the assertions read the finished view model.
 * Kinds that cannot be shown are checked through the inherited list of logged messages, which
 * grows during a test, so the order of its checks matters.
 */
using Client.Tests.Data;
using Nemor;
using Nemor.ViewModel;
using Tests.Fixtures;
using TokenShopItem = Nemor.ViewModel.ModalShopConfirm.TokenShopItem;

namespace Client.Tests.UI.Shared;

/// <summary>Reward rows turned into the models of drops, shop purchases and event-point rewards.</summary>
public sealed class RewardBuilderTests : UnitsFixture
{
    /// <summary>
    /// Writes a single drop row and reads it back as row 0, so the builders get a real table row.
    /// The id and level stay at 1.
    /// </summary>
    private static MasterDropRewardRow Drop(RewardType type, uint value, uint amount) =>
        TableFixture
            .Table(MasterDropReward.GetRootAsMasterDropReward, b =>
                MasterDropRewardRow.CreateMasterDropRewardRow(
                    b,
                    id: 1,
                    type: type,
                    value: value,
                    level: 1,
                    amount: amount
                )
            )
            .GetData(0)!;

    /// <summary>
    /// The arguments are positional here: the last three are value, level (held at 1) and amount,
    /// in the same order as the named fields of the drop row above.
    /// </summary>
    private static MasterEventPointRewardRow Point(RewardType type, uint value, uint amount) =>
        TableFixture
            .Table(MasterEventPointReward.GetRootAsMasterEventPointReward, b =>
                MasterEventPointRewardRow.CreateMasterEventPointRewardRow(b, 1, 1, type, value, 1, amount)
            )
            .GetData(0)!;

    /// <summary>
    /// Only an exact match and the day right after it count. With current day 5, day 5 is Today and
    /// day 6 is Next, while 4 (already past) and 7 (two days ahead) both give None.
    /// </summary>
    [Theory]
    [InlineData(5, 5, LoginBonusReward.AcquirableDay.Today)]
    [InlineData(6, 5, LoginBonusReward.AcquirableDay.Next)]
    [InlineData(4, 5, LoginBonusReward.AcquirableDay.None)]
    [InlineData(7, 5, LoginBonusReward.AcquirableDay.None)]
    public void The_login_bonus_day_is_today_next_or_neither(
        int day,
        int current,
        LoginBonusReward.AcquirableDay shown
    ) => Assert.Equal(shown, GameFlowUtils.GetAcquirableDay(day, current));

    [Fact]
    public void A_drop_shows_its_count_on_the_icon_of_its_kind_and_an_unshowable_one_stays_empty()
    {
        // An item carries its amount in number and switches the number display on with isUseNum.
        var item = GameFlowUtils.CreateDropItemViewModel(Drop(RewardType.ITEM, 30, 4));
        Assert.Equal((DropItem.ItemType.Item, 4, true), (item.itemType, item.item.number, item.item.isUseNum));
        // A weapon has no such switch: its count sits in numGet, and vekNumType must be Get.
        var vek = GameFlowUtils.CreateDropItemViewModel(Drop(RewardType.VEK, 10, 3));
        Assert.Equal(
            (DropItem.ItemType.VEK, VEK.VekNumType.Get, 3),
            (vek.itemType, vek.vek.vekNumType, vek.vek.numGet)
        );
        // This has to run before the character drop below, which adds a message to the same list.
        Assert.Empty(logged);

        // An unsupported kind still returns a model rather than null, and its itemType reads Item
        // just as a real item's does. The log line is what tells the two apart.
        var character = GameFlowUtils.CreateDropItemViewModel(Drop(RewardType.CHARACTER, 100, 1));
        Assert.Equal(DropItem.ItemType.Item, character.itemType);
        Assert.Equal(["unsupported reward type :CHARACTER"], logged.Select(message => message.text));
    }

    /// <summary>
    /// Builds one table from several rows by turning each tuple into a function that writes its
    /// row. The same id may appear more than once, which is how one reward id grants several
    /// things. Value 10 and level 1 are shared by all rows.
    /// </summary>
    private static MasterDropReward Drops(params (uint id, RewardType type, uint amount)[] rows) =>
        TableFixture.Table(
            MasterDropReward.GetRootAsMasterDropReward,
            [
                .. rows.Select<
                    (uint id, RewardType type, uint amount),
                    Func<Google.FlatBuffers.FlatBufferBuilder, int>
                >(row =>
                    b =>
                        MasterDropRewardRow.CreateMasterDropRewardRow(
                            b,
                            id: row.id,
                            type: row.type,
                            value: 10,
                            level: 1,
                            amount: row.amount
                        )
                ),
            ]
        );

    [Fact]
    public void The_result_s_drops_put_the_summed_crenn_then_event_points_before_the_other_drops()
    {
        // Reward 2 has two rows, Crenn and event points, and Crenn turns up again under reward 3.
        // The weapon is written first so that its later place in the list shows a real reordering.
        var table = Drops(
            (1, RewardType.VEK, 1),
            (2, RewardType.CRENN, 100),
            (2, RewardType.EVENT_POINT, 30),
            (3, RewardType.CRENN, 50)
        );
        // Crenn is added up across reward ids: 100 from reward 2 and 50 from reward 3 give one
        // entry of 150. The 30 event points follow as an entry of their own.
        var drops = BattleResultViewModelExtension.CreateDropItems(table, [1, 2, 3]);
        Assert.Equal(
            [(DropItem.ItemType.Item, 150), (DropItem.ItemType.Item, 30)],
            drops.Take(2).Select(drop => (drop.itemType, drop.item.number))
        );
        // Four rows give three drops, because the two Crenn rows merge into one.
        Assert.Equal(3, drops.Length);
        // No reward table is loaded here: the weapon logs the mismatch and stays in the list as made.
        Assert.Contains("マスタ不整合です reward_type:VEK", logged.Select(message => message.text));

        // With reward 1 alone the result is just the weapon, so no zero entry is added for missing
        // Crenn or event points. An empty id list gives an empty result.
        Assert.Single(BattleResultViewModelExtension.CreateDropItems(table, [1]));
        Assert.Empty(BattleResultViewModelExtension.CreateDropItems(table, []));
    }

    [Fact]
    public void A_shop_purchase_shows_the_item_with_its_amount_or_the_weapon_alone()
    {
        // An item bought in the shop shows the row's amount, 5, as its number.
        var item = GameFlowUtils.CreateShopPurchaseItemViewModel(
            TableFixture
                .Table(MasterShopItemReward.GetRootAsMasterShopItemReward, b =>
                    MasterShopItemRewardRow.CreateMasterShopItemRewardRow(
                        b,
                        id: 1,
                        number: 1,
                        type: RewardType.ITEM,
                        value: 30,
                        amount: 5
                    )
                )
                .GetData(0)!
        );
        Assert.Equal((TokenShopItem.ItemType.ITEM, 5), (item.itemType, item.item.number));
        // The weapon row has an amount of 2, yet the model's vekNumType is None, unlike a dropped
        // weapon, which uses Get.
        var vek = GameFlowUtils.CreateShopPurchaseItemViewModel(
            TableFixture
                .Table(MasterShopItemReward.GetRootAsMasterShopItemReward, b =>
                    MasterShopItemRewardRow.CreateMasterShopItemRewardRow(
                        b,
                        id: 1,
                        number: 1,
                        type: RewardType.VEK,
                        value: 10,
                        level: 1,
                        amount: 2
                    )
                )
                .GetData(0)!
        );
        Assert.Equal((TokenShopItem.ItemType.VEK, VEK.VekNumType.None), (vek.itemType, vek.vek.vekNumType));
    }

    [Fact]
    public void An_event_point_reward_names_its_amount_on_one_line_and_a_scenario_unlock_its_quest_number()
    {
        // The reward names come from this table, keyed by reward type, so it must be in place
        // before the builders below run. Crenn uses its name as a prefix to the amount; the quest
        // lines further down show a different text from the name stored here.
        MasterTables.Put(
            b =>
                [
                    MasterRewardRow.CreateMasterRewardRow(
                        b,
                        type: RewardType.CRENN,
                        nameOffset: b.CreateString("クレン")
                    ),
                    MasterRewardRow.CreateMasterRewardRow(
                        b,
                        type: RewardType.QUEST,
                        nameOffset: b.CreateString("物語")
                    ),
                ],
            MasterReward.GetRootAsMasterReward
        );
        var coins = new BattleEventPoint.Reward();
        // The builder fills a model the caller made instead of returning one. The amount goes into
        // the text after the name, and the icon's own number is off, so 100 appears once.
        GameFlowUtils.SetBattleEventPointRewardViewModel(coins, Point(RewardType.CRENN, 0, 100));
        Assert.Equal(ViewModel.IconButtonType.Item, coins.rewardType);
        Assert.Equal("クレン×100", coins.textRewardName);
        Assert.False(coins.rewardItem.isUseNum);

        var unlock = new BattleEventPoint.Reward();
        // The number shown is the questNumber argument, 3, and not the row's value, 7, or its
        // amount, 1.
        GameFlowUtils.SetBattleEventPointRewardViewModel(unlock, Point(RewardType.QUEST, 7, 1), questNumber: 3);
        Assert.Equal("シナリオ解放3", unlock.textRewardName);

        // The result page names its lines with the same builder, a quest reward by its place among the quest rewards.
        var quest = Point(RewardType.QUEST, 7, 1);
        // Both settings share one quest row, so the row cannot tell them apart. The numbers 1 and
        // 2 can come only from the position of each reward in the list passed to Update.
        var page = new BattleEventPoint();
        page.Update(
            [
                new QuestGameData.EventPointReward(new QuestGameData.EventPointRewardSetting(null!, 100), quest),
                new QuestGameData.EventPointReward(new QuestGameData.EventPointRewardSetting(null!, 200), quest),
            ],
            50,
            0,
            0,
            150
        );
        Assert.Equal(["シナリオ解放1", "シナリオ解放2"], page.rewards.Select(line => line.textRewardName));

        // The name is filled in beforehand to show that a refused kind leaves it as it was. A
        // caller that reuses a model would therefore keep the old text.
        var unshown = new BattleEventPoint.Reward { textRewardName = "前のまま" };
        GameFlowUtils.SetBattleEventPointRewardViewModel(unshown, Point(RewardType.CHARACTER, 100, 1));
        Assert.Equal("前のまま", unshown.textRewardName);
        // Comparing the whole list also proves that the supported rewards above logged nothing.
        // The text has a space before the colon, unlike the message of the drop builder, and the
        // match is exact.
        Assert.Equal(["unsupported reward type : CHARACTER"], logged.Select(message => message.text));
    }

    // These tables hold no reward rows: every drop misses the row of its reward type, which the log names.
    [Theory]
    [InlineData(RewardType.INVALID, "マスタ不整合です reward_type:INVALID")]
    [InlineData(RewardType.VEK, "マスタ不整合です reward_type:VEK")]
    public void A_result_drop_whose_reward_type_has_no_row_logs_it_and_stays_as_made(RewardType type, string logged)
    {
        // The parameter named logged hides the inherited list of the same name, so this test
        // gathers messages itself and keeps just those of error level.
        var errors = new List<string>();
        void Collect(Engine.LogMessage message)
        {
            if (message.level == Engine.LogLevel.Error)
                errors.Add(message.text);
        }
        // The handler is attached to a log shared beyond this test. It is removed in the finally
        // block, so a failed assertion cannot leave it collecting from later tests.
        Engine.Log.messageLogged += Collect;
        try
        {
            var drop = new DropItem();
            // Update fills an existing drop. When the reward type has no row it logs one error
            // naming the type and does not throw; itemType then still reads Item, even for a
            // weapon.
            drop.Update(Drop(type, 1, 3));
            Assert.Equal([logged], errors);
            Assert.Equal(DropItem.ItemType.Item, drop.itemType);
        }
        finally
        {
            Engine.Log.messageLogged -= Collect;
        }
    }

    [Fact]
    public void Quest_detail_drops_sort_by_kind_then_by_the_count_their_models_hold()
    {
        // A drop of Crenn whose row says 50 but whose model holds 20 sorts by the 20 it shows.
        static QuestDetailDropItem Make(RewardType type, uint rowAmount, int shown) =>
            new(Drop(type, 0, rowAmount), new DropItem { item = new Item { number = shown } });
        // The last Crenn has a row amount of 50 but a model count of 12. Sorted by the row it
        // would lead the Crenn; sorted by the model it falls between 15 and 10, which is what the
        // expected order shows.
        var drops = new List<QuestDetailDropItem>
        {
            Make(RewardType.TITLE, 1, 1),
            Make(RewardType.EVENT_POINT, 5, 5),
            Make(RewardType.GEM, 1, 1),
            Make(RewardType.CRENN, 10, 10),
            Make(RewardType.CRENN, 15, 15),
            Make(RewardType.CRENN, 50, 12),
        };
        // Uses the comparison built into QuestDetailDropItem. Kinds run Crenn, gem, event points,
        // title, and within Crenn the larger count comes first. No two entries tie, which matters
        // because List.Sort does not keep the order of equal elements.
        drops.Sort();
        Assert.Equal(
            [
                (RewardType.CRENN, 15),
                (RewardType.CRENN, 12),
                (RewardType.CRENN, 10),
                (RewardType.GEM, 1),
                (RewardType.EVENT_POINT, 5),
                (RewardType.TITLE, 1),
            ],
            drops.Select(drop => (drop.rewardType, drop.dropItem.item.number))
        );
    }

    [Fact]
    public void Quest_detail_weapons_and_gear_sort_by_rarity_then_id_then_count_and_items_by_id_then_count()
    {
        // The row amount is 1 in all three helpers, so a difference in count can reach the sort
        // only through the model.
        static QuestDetailDropItem VekDrop(int rarity, uint id, int count) =>
            new(
                Drop(RewardType.VEK, id, 1),
                new DropItem
                {
                    vek = new VEK
                    {
                        rarity = rarity,
                        masterId = id,
                        numGet = count,
                    },
                }
            );
        static QuestDetailDropItem GearDrop(int rarity, uint id, int count) =>
            new(
                Drop(RewardType.GEAR, id, 1),
                new DropItem
                {
                    gear = new Gear
                    {
                        rarity = rarity,
                        masterId = id,
                        numGet = count,
                    },
                }
            );
        // Items are given no rarity, so their order starts at the id.
        static QuestDetailDropItem ItemDrop(uint id, int count) =>
            new(
                Drop(RewardType.ITEM, id, 1),
                new DropItem
                {
                    item = new Item { masterId = id, number = count },
                }
            );
        // The pairs are chosen so that each key decides once. Weapons 8 and 2 share rarity 5 and
        // differ by id, the two weapons 2 differ by count alone, and weapon 1 has the lowest id
        // but rarity 4, so it must still come last among weapons.
        var drops = new List<QuestDetailDropItem>
        {
            ItemDrop(7, 1),
            GearDrop(3, 2, 1),
            ItemDrop(3, 1),
            VekDrop(4, 1, 1),
            ItemDrop(3, 5),
            GearDrop(5, 9, 1),
            VekDrop(5, 8, 1),
            VekDrop(5, 2, 1),
            VekDrop(5, 2, 3),
        };
        // Rarity and count run from high to low, while id runs from low to high. The kind is
        // compared before any of them, so the rarity 5 gear still follows the rarity 4 weapon.
        drops.Sort();
        // Each drop is reduced to kind, rarity, id and count, so one list can cover three model
        // types. The 0 for items only fills the rarity slot.
        Assert.Equal(
            [
                (RewardType.VEK, 5, 2u, 3),
                (RewardType.VEK, 5, 2u, 1),
                (RewardType.VEK, 5, 8u, 1),
                (RewardType.VEK, 4, 1u, 1),
                (RewardType.GEAR, 5, 9u, 1),
                (RewardType.GEAR, 3, 2u, 1),
                (RewardType.ITEM, 0, 3u, 5),
                (RewardType.ITEM, 0, 3u, 1),
                (RewardType.ITEM, 0, 7u, 1),
            ],
            drops.Select(drop =>
                drop.rewardType switch
                {
                    RewardType.VEK => (
                        drop.rewardType,
                        drop.dropItem.vek.rarity,
                        drop.dropItem.vek.masterId,
                        drop.dropItem.vek.numGet
                    ),
                    RewardType.GEAR => (
                        drop.rewardType,
                        drop.dropItem.gear.rarity,
                        drop.dropItem.gear.masterId,
                        drop.dropItem.gear.numGet
                    ),
                    _ => (drop.rewardType, 0, drop.dropItem.item.masterId, drop.dropItem.item.number),
                }
            )
        );
    }
}
