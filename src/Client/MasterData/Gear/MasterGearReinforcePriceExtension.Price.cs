/*
 * Finds the reinforcement price for a rarity and level.
 */
using Nemor;

public static partial class MasterGearReinforcePriceExtension
{
    /// <summary>
    /// A negative level returns null before the cast, which could otherwise turn -1 into
    /// 4294967295.
    /// </summary>
    public static MasterGearReinforcePriceRow GetGearReinfoecePriceRow(
        this MasterGearReinforcePrice instance,
        uint id,
        int level
    ) => level < 0 ? null : instance.Find(row => row.MasterGearRarityId == id && row.GearLevel == (uint)level);
}
