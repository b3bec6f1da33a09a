/*
 * Checks the lookups and sums that GameDataUtils makes over the store: sale and reinforcement
 * gains, slot and owner searches, gem costs and evolution. The constructor stores three weapons
 * and one character before each case, and the tests pass bare ids that GameDataUtils must resolve
 * there. Id 99 is never stored, so it stands for an unowned weapon throughout.
 */
using Nemor;

namespace Client.Tests.Data;

public sealed class UnitValueTests : UnitsFixture
{
    public UnitValueTests()
    {
        store.veks[1] = CreateVek(Vek(1, master: 10, level: 3));
        store.veks[2] = CreateVek(Vek(2, master: 10));
        store.veks[3] = CreateVek(Vek(3, master: 12));
        var holder = CreateCharacter(Chara(50));
        // Slot 1 is empty, marked by vek id 0, and slot 2 holds weapon 3. That makes weapon 3
        // unsellable below while weapon 2 stays free.
        holder.vekSlotStructs = [VekSlot(50, 1, 0), VekSlot(50, 2, 3)];
        store.characters[50] = holder;
    }

    private static VEKAmountStruct Amount(uint id, int amount) => new() { vek_id = id, amount = amount };

    [Fact]
    public void Sale_values_count_only_owned_stacks()
    {
        // Weapon 2 is level 1 and sells for 100 + 10, so two give 220; the unowned id adds 0
        // instead of failing.
        Assert.Equal(2 * (100 + 10) + 0, GameDataUtils.GetTotalVEKSellGainCrenn([Amount(2, 2), Amount(99, 5)]));
        Assert.Equal(8, GameDataUtils.GetVEKSellGainTip(2, 2));
        Assert.Equal(
            (true, false, false),
            (GameDataUtils.CanVEKSell(2), GameDataUtils.CanVEKSell(3), GameDataUtils.CanVEKSell(99))
        );

        store.items[5] = GameData.Item.CreateInstance(
            MasterItemExtension.GetLoader().asset,
            new ItemStruct
            {
                id = 5,
                master_item_id = 30,
                amount = 9,
            }
        );
        Assert.Equal(
            (18u, 0u, 0u),
            (
                GameDataUtils.GetItemSellGainCrenn(5, 3),
                GameDataUtils.GetItemSellGainCrenn(5, 0),
                GameDataUtils.GetItemSellGainCrenn(6, 3)
            )
        );
    }

    [Fact]
    public void Reinforcement_experience_favours_the_same_attribute_and_counts_repeated_ids_with_the_first_amount()
    {
        var target = store.veks[1];
        // The bonus is truncated per weapon before the amount is applied: 11 * 150 / 100 is 16,
        // times 2 is 32, not the 33 that multiplying first would give.
        Assert.Equal(11 * 150 / 100 * 2, GameDataUtils.GetVEKReinforceGainExp(target, [Amount(2, 2)]));
        Assert.Equal(11, GameDataUtils.GetVEKReinforceGainExp(target, [Amount(3, 1)]));
        // Both entries name weapon 2, and the second is counted with the first one's amount: 8 + 8
        // = 16, not 8 + 28.
        Assert.Equal(2 * 4 + 2 * 4, GameDataUtils.GetVEKReinforceGainTip([Amount(2, 2), Amount(2, 7)]));
    }

    [Fact]
    public void Slots_and_owners_are_found_by_owned_id()
    {
        // The result is a zero-based position in vekSlotStructs, not a slot_id: weapon 3 sits in
        // slot 2 at index 1. An unequipped weapon and an unknown character both give -1.
        Assert.Equal(
            (1, -1, -1),
            (
                GameDataUtils.GetVEKSlotIndex(50, 3),
                GameDataUtils.GetVEKSlotIndex(50, 2),
                GameDataUtils.GetVEKSlotIndex(9, 3)
            )
        );
        Assert.Same(store.characters[50], GameDataUtils.GetOwnerByVEKId(3));
        Assert.Equal([3u, 1u], GameDataUtils.GetVEKs([3, 99, 1]).Select(v => v.server.id));
        Assert.Equal(
            [1u, 2u],
            GameDataUtils
                .GetDisplayedVEKs(v => v.masterVEK.Id == 10, (a, b) => b.server.level.CompareTo(a.server.level))
                .Select(v => v.server.id)
        );
    }

    [Theory]
    [InlineData(100, 0)]
    [InlineData(101, 1)]
    [InlineData(130, 1)]
    [InlineData(131, 2)]
    public void Gems_cover_the_crenn_shortfall_rounded_up(int cost, int gems)
    {
        // One gem covers 30 crenn and the player holds 100, so a cost of 131 is short by 31 and
        // needs 2 gems.
        MasterTables.Put(
            b => [MasterGemCostRow.CreateMasterGemCostRow(b, type: GemCostType.CRENN, amount: 30)],
            MasterGemCost.GetRootAsMasterGemCost
        );
        store.player.crenn = 100;
        Assert.Equal(gems, GameDataUtils.CalcQuantityGemRequired(cost));
    }

    [Fact]
    public void Only_a_weapon_at_its_maximum_with_an_evolved_form_can_evolve()
    {
        Assert.False(GameDataUtils.CanVEKEvolve(2));
        Assert.True(GameDataUtils.CanVEKEvolve(1));
        Assert.False(GameDataUtils.CanVEKEvolve(3));
        Assert.False(GameDataUtils.CanVEKEvolve(99));
    }
}
