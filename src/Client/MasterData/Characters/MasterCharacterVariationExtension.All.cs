using Nemor;

public static partial class MasterCharacterVariationExtension
{
    public static List<MasterCharacterVariationRow> GetAll(this MasterCharacterVariation instance)
    {
        var rows = new List<MasterCharacterVariationRow>(instance.DataLength);
        rows.AddRange(TableExtension.AsEnumerable(instance, instance.DataLength, static (t, i) => t.GetData(i)));
        return rows;
    }
}
