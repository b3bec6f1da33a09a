/*
 * Copies the rarity table's rows into a new list.
 */
using Nemor;

public static partial class MasterCharacterRarityExtension
{
    public static List<MasterCharacterRarityRow> GetAll(this MasterCharacterRarity instance)
    {
        var length = instance?.DataLength ?? 0;
        // Sizing the list by the row count avoids regrowth while it fills; a null table gives 0.
        var rows = new List<MasterCharacterRarityRow>(length);
        rows.AddRange(TableExtension.AsEnumerable(instance, length, static (t, i) => t.GetData(i)));
        return rows;
    }
}
