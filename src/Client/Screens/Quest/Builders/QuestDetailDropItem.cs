/*
 * Pairs a drop's display item with the reward row values that identify it, so that a list of drops
 * can be freed of repeats and sorted. Equality looks at the row values alone, while the order
 * within a kind is taken from the display item. CompareTo first ranks different kinds by their
 * group, then hands two drops of the same kind to the rule for that kind.
 */
using System;

namespace Nemor.ViewModel;

/// <summary>One possible drop of a quest detail, with the order the detail lists them in.</summary>
public class QuestDetailDropItem : IEquatable<QuestDetailDropItem>, IComparable<QuestDetailDropItem>
{
    /// <summary>
    /// Larger than the numbered groups, so kinds without a place of their own sort last.
    /// </summary>
    private const int OtherGroup = 99;

    public RewardType rewardType;
    public uint value;
    public uint level;
    public uint amount;
    public DropItem dropItem;

    /// <summary>
    /// The display item must be the one made from this same row: CompareTo reads its vek, gear or
    /// item according to the row's type.
    /// </summary>
    public QuestDetailDropItem(MasterDropRewardRow row, DropItem dropItem)
    {
        rewardType = row.Type;
        value = row.Value;
        level = row.Level;
        amount = row.Amount;
        this.dropItem = dropItem;
    }

    /// <summary>
    /// The display item is left out, so two wrappers made separately from equal rows count as the
    /// same drop.
    /// </summary>
    public bool Equals(QuestDetailDropItem other) =>
        other is not null
        && rewardType == other.rewardType
        && value == other.value
        && level == other.level
        && amount == other.amount;

    public override bool Equals(object obj) => Equals(obj as QuestDetailDropItem);

    /// <summary>
    /// Uses the same four fields as Equals, as equal drops must give equal hashes. A field added to
    /// one belongs in the other too.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(rewardType, value, level, amount);

    /// <summary>Weapons first, then gear, items, Crenn, gems, event points and the rest.</summary>
    public int GetSortGroupKey() =>
        rewardType switch
        {
            RewardType.VEK => 1,
            RewardType.GEAR => 2,
            RewardType.ITEM => 3,
            RewardType.CRENN => 4,
            RewardType.GEM => 5,
            RewardType.EVENT_POINT => 6,
            _ => OtherGroup,
        };

    public int CompareTo(QuestDetailDropItem other)
    {
        // The sort never hands in none (every entry is made from a row); were it to, none comes first, as the
        // comparison contract has it.
        if (other is null)
            return 1;
        // Two different kinds that both fall in the last group compare as 0, so neither is placed
        // before the other.
        if (rewardType != other.rewardType)
            return GetSortGroupKey().CompareTo(other.GetSortGroupKey());
        // Crenn, gems and event points have only an amount to go by, and the swapped operands put
        // the larger amount first.
        return rewardType switch
        {
            RewardType.VEK => CompareRarityThenId(
                dropItem.vek.rarity,
                other.dropItem.vek.rarity,
                dropItem.vek.masterId,
                other.dropItem.vek.masterId,
                dropItem.vek.numGet,
                other.dropItem.vek.numGet
            ),
            RewardType.GEAR => CompareRarityThenId(
                dropItem.gear.rarity,
                other.dropItem.gear.rarity,
                dropItem.gear.masterId,
                other.dropItem.gear.masterId,
                dropItem.gear.numGet,
                other.dropItem.gear.numGet
            ),
            RewardType.ITEM => CompareIdThenAmount(
                dropItem.item.masterId,
                other.dropItem.item.masterId,
                dropItem.item.number,
                other.dropItem.item.number
            ),
            RewardType.CRENN or RewardType.GEM or RewardType.EVENT_POINT => other.dropItem.item.number.CompareTo(
                dropItem.item.number
            ),
            _ => 0,
        };
    }

    /// <summary>
    /// The higher rarity comes first: for 5 against 3 the swapped comparison of 3 with 5 is
    /// negative, which puts the 5 ahead. Only equal rarities go on to id and count.
    /// </summary>
    private static int CompareRarityThenId(
        int rarity,
        int otherRarity,
        uint id,
        uint otherId,
        int count,
        int otherCount
    )
    {
        if (rarity != otherRarity)
            return otherRarity.CompareTo(rarity);
        return CompareIdThenAmount(id, otherId, count, otherCount);
    }

    /// <summary>
    /// Ids ascend but counts descend: id 10 comes before id 12, and for the same id a count of 5
    /// comes before a count of 2.
    /// </summary>
    private static int CompareIdThenAmount(uint id, uint otherId, int count, int otherCount) =>
        id != otherId ? id.CompareTo(otherId) : otherCount.CompareTo(count);
}
