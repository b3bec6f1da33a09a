/*
 * Tells whether an owned weapon or gear can be sold, and what selling units of weapons, gears or
 * items brings in Crenn and tips. Each single-id method looks the id up in the GameData store and
 * multiplies the amount by a gain per unit, so an id that is not owned gives 0. The totals run the
 * single-id methods over a list and add up the results. The gain methods do not consult canSell,
 * so a favourite or equipped unit still shows its gain.
 */
namespace Nemor;

public static partial class GameDataUtils
{
    /// <summary>Whether the weapon is owned and neither a favourite nor equipped.</summary>
    public static bool CanVEKSell(uint id) => GameData.instance.veks.TryGetValue(id, out var vek) && vek.canSell;

    /// <summary>Whether the gear is owned and neither a favourite nor equipped.</summary>
    public static bool CanGearSell(uint id) => GameData.instance.gears.TryGetValue(id, out var gear) && gear.canSell;

    public static int GetVEKSellGainCrenn(uint vekId, int amount) =>
        GameData.instance.veks.TryGetValue(vekId, out var vek) ? amount * vek.sellGainCrenn : 0;

    public static int GetGearSellGainCrenn(uint gearId, int amount) =>
        GameData.instance.gears.TryGetValue(gearId, out var gear) ? amount * gear.sellGainCrenn : 0;

    public static int GetVEKSellGainTip(uint vekId, int amount) =>
        GameData.instance.veks.TryGetValue(vekId, out var vek) ? amount * (int)vek.masterVEKRarity.GainTip : 0;

    public static int GetGearSellGainTip(uint gearId, int amount) =>
        GameData.instance.gears.TryGetValue(gearId, out var gear) ? amount * (int)gear.masterGearRarity.GainTip : 0;

    /// <summary>
    /// Each entry is priced on its own, so a weapon listed twice counts with both amounts: 2 and 3
    /// units at 10 Crenn give 50. Sum throws an OverflowException when the total leaves the int
    /// range.
    /// </summary>
    public static int GetTotalVEKSellGainCrenn(IEnumerable<VEKAmountStruct> amounts) =>
        amounts.Sum(a => GetVEKSellGainCrenn(a.vek_id, a.amount));

    public static int GetTotalVEKSellGainTip(IEnumerable<VEKAmountStruct> amounts) =>
        amounts.Sum(a => GetVEKSellGainTip(a.vek_id, a.amount));

    public static int GetTotalGearSellGainCrenn(IEnumerable<GearAmountStruct> amounts) =>
        amounts.Sum(a => GetGearSellGainCrenn(a.gear_id, a.amount));

    public static int GetTotalGearSellGainTip(IEnumerable<GearAmountStruct> amounts) =>
        amounts.Sum(a => GetGearSellGainTip(a.gear_id, a.amount));

    /// <summary>
    /// The arithmetic is unsigned, unlike the weapon and gear gains; 3 items at 20 Crenn give 60.
    /// </summary>
    public static uint GetItemSellGainCrenn(uint id, uint quantity) =>
        quantity == 0 || !GameData.instance.items.TryGetValue(id, out var item)
            ? 0
            : quantity * item.masterItem.SellGainCrenn;

    public static uint GetItemSellGainTips(uint id, uint quantity) =>
        quantity == 0 || !GameData.instance.items.TryGetValue(id, out var item)
            ? 0
            : quantity * item.masterItem.SellGainTip;
}
