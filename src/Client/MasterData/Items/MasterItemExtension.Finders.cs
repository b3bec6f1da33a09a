/*
 * Picks items by category through the predicate finders of the Item table. Methods that return a
 * single row suit categories where one row is wanted; the list methods return every row of theirs.
 */
using Nemor;

public static partial class MasterItemExtension
{
    /// <summary>
    /// For this category Value holds a character id, so both tests are needed: the category alone
    /// would match the items of other characters.
    /// </summary>
    public static MasterItemRow GetLimitBreakItemMasterRow(this MasterItem instance, uint masterCharacterId) =>
        instance.Find(row => row.Category == ItemCategory.CHARACTER_LIMIT_BREAK && row.Value == masterCharacterId);

    public static List<MasterItemRow> GetLimitBreakTokenItems(this MasterItem instance) =>
        instance.FindAll(row => row.Category == ItemCategory.CHARACTER_LIMIT_BREAK_PIECE);

    public static List<MasterItemRow> GetVekBoxExpandItems(this MasterItem instance) =>
        instance.FindAll(row => row.Category == ItemCategory.VEK_BOX_EXPAND);

    public static List<MasterItemRow> GetGearBoxExpandItems(this MasterItem instance) =>
        instance.FindAll(row => row.Category == ItemCategory.GEAR_BOX_EXPAND);

    public static List<MasterItemRow> GetContinueItems(this MasterItem instance) =>
        instance.FindAll(row => row.Category == ItemCategory.CONTINUE);

    /// <summary>
    /// When several items share the category, only one of them is returned.
    /// </summary>
    public static MasterItemRow FindByCategory(this MasterItem instance, ItemCategory category) =>
        instance.Find(row => row.Category == category);

    public static MasterItemRow GetExpResetItemMasterRow(this MasterItem instance) =>
        instance.Find(row => row.Category == ItemCategory.CHARACTER_EXP_RESET);

    public static MasterItemRow GetLimitBreakResetItemMasterRow(this MasterItem instance) =>
        instance.Find(row => row.Category == ItemCategory.CHARACTER_LIMIT_BREAK_RESET);
}
