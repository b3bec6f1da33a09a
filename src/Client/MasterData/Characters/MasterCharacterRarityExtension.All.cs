using Nemor;

public static partial class MasterCharacterRarityExtension
{
    public static List<MasterCharacterRarityRow> GetAll(this MasterCharacterRarity instance)
    {
        var rows = new List<MasterCharacterRarityRow>(instance.DataLength);
        rows.AddRange(TableExtension.AsEnumerable(instance, instance.DataLength, static (t, i) => t.GetData(i)));
        return rows;
    }
}
