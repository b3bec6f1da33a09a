namespace Nemor;

public static partial class GameDataUtils
{
    /// <summary>The owned weapons of the ids, in order; ids not owned are skipped, ids listed twice come twice.</summary>
    public static List<GameData.VEK> GetVEKs(uint[] vekIds) =>
        vekIds.Where(GameData.instance.veks.ContainsKey).Select(id => GameData.instance.veks[id]).ToList();

    public static List<GameData.Gear> GetGears(uint[] gearIds) =>
        gearIds.Where(GameData.instance.gears.ContainsKey).Select(id => GameData.instance.gears[id]).ToList();

    /// <summary>The first owned single-draw ticket of that kind; other kinds are not looked up.</summary>
    public static GameData.Item GetGenerickLotteryTicket(ItemCategory itemCategory) =>
        itemCategory
            is ItemCategory.LOTTERY_TICKET_VEK_SINGLE
                or ItemCategory.LOTTERY_TICKET_GEAR_SINGLE
                or ItemCategory.LOTTERY_TICKET_CHARACTER_SINGLE
            ? FirstItemOf(itemCategory)
            : null;

    /// <summary>The first owned experience item of that size; other kinds are not looked up.</summary>
    public static GameData.Item GetCharacterExpItem(ItemCategory itemCategory) =>
        itemCategory
            is ItemCategory.CHARACTER_EXP_SMALL
                or ItemCategory.CHARACTER_EXP_MEDIUM
                or ItemCategory.CHARACTER_EXP_LARGE
            ? FirstItemOf(itemCategory)
            : null;

    public static GameData.VEK FindVEKByMasterVEKId(uint masterVEKId) =>
        GameData.instance.veks.Values.FirstOrDefault(v => v.masterVEK.Id == masterVEKId);

    public static GameData.Gear FindGearByMasterGearId(uint masterGearId) =>
        GameData.instance.gears.Values.FirstOrDefault(g => g.masterGear.Id == masterGearId);

    /// <summary>The first owned character, in the store's order, holding the weapon in a slot, or null.</summary>
    public static GameData.Character GetOwnerByVEKId(uint vekId) =>
        GameData.instance.characters.Values.FirstOrDefault(c => c.vekSlotStructs.Any(s => s.vek_id == vekId));

    /// <summary>The first owned character, in the store's order, holding the gear in a slot, or null.</summary>
    public static GameData.Character GetOwnerByGearId(uint gearId) =>
        GameData.instance.characters.Values.FirstOrDefault(c => c.gearSlotStructs.Any(s => s.gear_id == gearId));

    /// <summary>The position of the weapon in the character's slot list, or -1.</summary>
    public static int GetVEKSlotIndex(uint characterId, uint vekId) =>
        GameData.instance.characters.TryGetValue(characterId, out var character)
            ? character.vekSlotStructs.FindIndex(s => s.vek_id == vekId)
            : -1;

    /// <summary>The position of the gear in the character's slot list, or -1.</summary>
    public static int GetGearSlotIndex(uint characterId, uint gearId) =>
        GameData.instance.characters.TryGetValue(characterId, out var character)
            ? character.gearSlotStructs.FindIndex(s => s.gear_id == gearId)
            : -1;

    /// <summary>All owned weapons sorted, then filtered (keeping the sorted order).</summary>
    public static List<GameData.VEK> GetDisplayedVEKs(
        Predicate<GameData.VEK> filter,
        Comparison<GameData.VEK> comparison
    ) => Displayed(GameData.instance.veks.Values, filter, comparison);

    public static List<GameData.Gear> GetDisplayedGears(
        Predicate<GameData.Gear> filter,
        Comparison<GameData.Gear> comparison
    ) => Displayed(GameData.instance.gears.Values, filter, comparison);

    private static List<T> Displayed<T>(IEnumerable<T> units, Predicate<T> filter, Comparison<T> comparison)
    {
        var sorted = units.ToList();
        sorted.Sort(comparison);
        return sorted.FindAll(filter);
    }

    private static GameData.Item FirstItemOf(ItemCategory category) =>
        GameData.instance.items.Values.FirstOrDefault(i => i.masterItem.Category == category);
}
