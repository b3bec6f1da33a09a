/*
 * Fills the weapon, rarity, level and player tables, puts six weapons in the store, and takes the
 * sale's view model through choosing, sorting, rebuilding and resetting. Choose adds entries to
 * sellInfoList and calls UpdateSellInfo, which works out the totals. Sort and Update lay out veks
 * anew and must keep each entry's index pointing at its own weapon. A price is the rarity's Crenn
 * plus the level's: 100 + 20 = 120 for master 10 and 300 + 20 = 320 for master 11.
 */
using Client.Tests.Data;
using Nemor;
using Nemor.ViewModel;
using Xunit;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

namespace Client.Tests.Garage;

/// <summary>
/// Held weapons 1 to 5 of master 10 (rarity 3, 100 + 20 Crenn and 5 tips at level 1) and weapon 6 of master 11
/// (rarity 4, fire); weapon 5 is a favourite. Crenn is capped at 1000.
/// </summary>
public sealed class ModalSellTests : StoreFixture
{
    public ModalSellTests()
    {
        MasterTables.Clear();
        // The two masters differ where the tests need it: fire is what the filter hides, and
        // rarity 4 is what the confirmation asks about.
        MasterTables.Put(
            b =>
                [
                    MasterVEKRow.CreateMasterVEKRow(
                        b,
                        id: 10,
                        nameOffset: b.CreateString("灯守の槍"),
                        category: VEKCategory.NORMAL,
                        master_vek_rarity_id: 3,
                        master_vek_level_id: 1,
                        attributes: Attributes.WATER,
                        attack_category: AttackCategory.SLASH,
                        skill_attack_range: AttackRange.SHORT
                    ),
                    MasterVEKRow.CreateMasterVEKRow(
                        b,
                        id: 11,
                        nameOffset: b.CreateString("夕映えの弓"),
                        category: VEKCategory.NORMAL,
                        master_vek_rarity_id: 4,
                        master_vek_level_id: 1,
                        attributes: Attributes.FIRE,
                        attack_category: AttackCategory.SHOOT,
                        skill_attack_range: AttackRange.LONG
                    ),
                ],
            MasterVEK.GetRootAsMasterVEK
        );
        MasterTables.Put(
            b =>
                [
                    MasterVEKRarityRow.CreateMasterVEKRarityRow(
                        b,
                        id: 3,
                        rarity: 3,
                        max_vek_level: 10,
                        gain_tip: 5,
                        sell_gain_crenn: 100
                    ),
                    MasterVEKRarityRow.CreateMasterVEKRarityRow(
                        b,
                        id: 4,
                        rarity: 4,
                        max_vek_level: 10,
                        gain_tip: 9,
                        sell_gain_crenn: 300
                    ),
                ],
            MasterVEKRarity.GetRootAsMasterVEKRarity
        );
        // Both masters point at this one level row, so it adds the same 20 Crenn to either price.
        MasterTables.Put(
            b => [MasterVEKLevelRow.CreateMasterVEKLevelRow(b, id: 1, vek_level: 1, sell_gain_crenn: 20)],
            MasterVEKLevel.GetRootAsMasterVEKLevel
        );
        // With 880 Crenn held, a cap of 1000 leaves room for 120. One weapon of master 10 lands
        // exactly on the cap, and one of master 11 passes it by 200.
        MasterTables.Put(
            b => [MasterPlayerParameterRow.CreateMasterPlayerParameterRow(b, id: 1, max_crenn: 1000)],
            MasterPlayerParameter.GetRootAsMasterPlayerParameter
        );
        // got_time equals the id, so a sort by time gives the ids in plain order and the expected
        // lists can be read straight off.
        for (uint id = 1; id <= 6; id++)
            store.veks[id] = GameData.VEK.CreateInstance(
                VEKExtension.GetInstance(),
                VEKRarityExtension.GetInstance(),
                MasterVEKLevelExtension.GetInstance(),
                new VEKStruct
                {
                    id = id,
                    master_vek_id = id == 6 ? 11u : 10u,
                    level = 1,
                    amount = 1,
                    got_time = (int)id,
                    is_favorite = id == 5 ? 1 : 0,
                }
            );
        store.player = Player(1, crenn: 880);
    }

    public override void Dispose()
    {
        MasterTables.Clear();
        base.Dispose();
    }

    /// <summary>
    /// Priority and order are set before Initialize so that the first list already comes out by
    /// ascending time, as ids 1 to 6.
    /// </summary>
    private static ModalSell Modal()
    {
        var modal = new ModalSell();
        modal.vekSortModel.priority = VEKSortModel.Priority.EncountTime;
        modal.vekSortModel.order = VEKSortModel.Order.Ascending;
        modal.Initialize(IconButtonType.Vek);
        return modal;
    }

    /// <summary>
    /// Adds entries directly, without the limit or the lock check a tap would meet, then recomputes
    /// the totals. The index is the weapon's place in the current veks, so the list must be built
    /// first; an id that is not in it would get -1.
    /// </summary>
    private static void Choose(ModalSell modal, params uint[] ids)
    {
        foreach (var id in ids)
            modal.sellInfoList.Add(
                new ModalSell.SellInfo
                {
                    id = id,
                    index = Array.FindIndex(modal.veks, vek => vek.id == id),
                    amount = 1,
                }
            );
        modal.UpdateSellInfo();
    }

    [Fact]
    public void The_list_holds_every_weapon_and_only_those_that_may_be_sold_can_be_chosen()
    {
        var modal = Modal();

        Assert.Equal([1u, 2, 3, 4, 5, 6], modal.veks.Select(vek => vek.id));
        Assert.Equal(ModalSellExtension.SelectLimit, modal.numSelectLimit);
        // The favourite, weapon 5 at index 4, stays in the list but is locked and cannot be
        // chosen.
        Assert.Equal([true, true, true, true, false, true], modal.veks.Select(vek => vek.isUseEnabled));
        Assert.True(modal.veks[4].isLocked);
    }

    [Fact]
    public void A_sort_puts_the_choice_first_unfiltered_and_a_later_rebuild_still_sells_what_was_chosen()
    {
        var modal = Modal();
        Choose(modal, 4, 6);
        // Weapon 4 brings 120 Crenn and 5 tips, weapon 6 brings 320 Crenn and 9 tips.
        Assert.Equal((120 + 320, 14), (modal.numCrenn, modal.numTip));

        // Descending by time, and fire weapons filtered out: weapon 6 stays, because it is chosen.
        modal.vekSortModel.order = VEKSortModel.Order.Descending;
        modal.vekSortModel.attributeTypes[Nemor.ViewModel.ViewModel.AttributesType.FIRE] = false;
        modal.Sort();

        // The chosen weapons come first, in the sort's order among themselves, and the rest
        // follow. The entries were added as 4, 6 and are now reordered to match, with indexes 0
        // and 1.
        Assert.Equal([6u, 4, 5, 3, 2, 1], modal.veks.Select(vek => vek.id));
        Assert.Equal([(6u, 0), (4u, 1)], modal.sellInfoList.Select(entry => (entry.id, entry.index)));

        // A lock elsewhere rebuilds the list in the sort's own order, the chosen fire weapon still listed; the sale
        // still names the chosen weapons.
        store.veks[2].server.is_favorite = 1;
        modal.Update();

        // Unlike Sort, Update does not keep the choice in front: weapon 4 falls behind 5 and its
        // index must move from 1 to 2. A stale index 1 would now name weapon 5, a favourite that
        // may not be sold.
        Assert.Equal([6u, 5, 4, 3, 2, 1], modal.veks.Select(vek => vek.id));
        // Ordering and reversing the ids makes the check independent of the order in which the
        // sale names them.
        Assert.Equal([6u, 4], modal.GetSellVEKAmounts().Select(amount => amount.vek_id).Order().Reverse());
        Assert.All(modal.sellInfoList, entry => Assert.Equal(entry.id, modal.veks[entry.index].id));
        Assert.True(modal.IsSelected(6u));
        Assert.False(modal.IsSelected(2u));
        Assert.Equal(440, modal.numCrenn);
    }

    [Fact]
    public void A_chosen_weapon_that_may_no_longer_be_sold_leaves_the_choice_on_a_rebuild()
    {
        var modal = Modal();
        Choose(modal, 1, 3);
        // The lock is set in the store only. Update has to notice it, drop weapon 3 and bring the
        // total down from 240 to 120.
        store.veks[3].server.is_favorite = 1;

        modal.Update();

        Assert.Equal([1u], modal.GetSelectIds());
        Assert.Equal(120, modal.numCrenn);
    }

    [Theory]
    [InlineData(1u, false)]
    [InlineData(6u, true)]
    public void Rarity_four_and_up_is_asked_about_and_the_cap_is_passed_only_beyond_it(uint vekId, bool high)
    {
        var list = new ModalSellConfirmList();
        // The list gets just an id and an amount, so rarity and price have to be looked up from
        // the store and the master tables.
        list.InitializeForVEK([new VEKAmountStruct { vek_id = vekId, amount = 1 }]);

        Assert.Equal(high, list.hasHighRarity());
        // 880 + 120 meets the cap exactly and is still within it; 121 is the first amount beyond.
        // The list's own answer equals the rarity flag here only because weapon 1 brings 120 and
        // weapon 6 brings 320.
        Assert.False(ModalSellExtension.WillOverCrenn(120));
        Assert.True(ModalSellExtension.WillOverCrenn(121));
        Assert.Equal(high, list.WillOverCrenn());
        Assert.Equal(VEK.VekNumType.Lv, list.veks[0].vekNumType);
    }

    [Fact]
    public void Reset_clears_the_choice_and_the_totals_and_other_kinds_name_no_weapons()
    {
        var modal = Modal();
        Choose(modal, 1, 2);

        // The totals stood at 240 Crenn and 10 tips, so the zeros below show that they are cleared
        // along with the entries.
        modal.ResetSellInfo();

        Assert.Empty(modal.sellInfoList);
        Assert.Equal((0, 0), (modal.numCrenn, modal.numTip));
        // Only the kind changes; veks still holds the weapons, so Choose can find an index for
        // weapon 1. The weapon amounts must come out empty all the same, because the kind decides
        // whether weapons are named.
        modal.iconButtonType = IconButtonType.Gear;
        Choose(modal, 1);
        Assert.Empty(modal.GetSellVEKAmounts());
        modal.iconButtonType = IconButtonType.Item;
        Assert.Empty(modal.GetSelectIds());
    }
}
