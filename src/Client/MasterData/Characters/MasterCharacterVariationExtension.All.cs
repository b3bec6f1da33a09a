/*
 * Copies the variation table's rows into a new list.
 */
using Nemor;

public static partial class MasterCharacterVariationExtension
{
    public static List<MasterCharacterVariationRow> GetAll(this MasterCharacterVariation instance)
    {
        // The row count serves as the capacity, and a null table gives 0.
        var rows = new List<MasterCharacterVariationRow>(instance?.DataLength ?? 0);
        rows.AddRange(TableExtension.AsEnumerable(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i)));
        return rows;
    }
}
