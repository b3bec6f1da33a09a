/*
 * Finds the reinforcement price for a rarity id and level through the predicate search.
 */
using Nemor;

public static partial class MasterVEKReinforcePriceExtension
{
    /// <summary>
    /// A negative level is turned away before the cast, because an unchecked (uint)-1 would become
    /// 4294967295.
    /// </summary>
    public static MasterVEKReinforcePriceRow GetVEKReinfoecePriceRow(
        this MasterVEKReinforcePrice instance,
        uint id,
        int level
    ) => level < 0 ? null : instance.Find(row => row.MasterVekRarityId == id && row.VekLevel == (uint)level);
}
