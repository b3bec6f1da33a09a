/// <summary>The attack-data table copied once per battle, rows in table order.</summary>
public class CachedMasterAttackData
{
    public readonly List<CachedMasterAttackDataRow> dataset = [];

    public int DataLength => dataset.Count;

    /// <summary>The row at <paramref name="i"/>, or none outside the table.</summary>
    public CachedMasterAttackDataRow GetData(int i) => i >= 0 && i < dataset.Count ? dataset[i] : null;

    public CachedMasterAttackData(Nemor.MasterAttackData data)
    {
        for (var i = 0; i < data.DataLength; i++)
        {
            dataset.Add(new CachedMasterAttackDataRow(data.GetData(i)));
        }
    }

    /// <summary>The first row with <paramref name="id"/>, searched from the start, or none.</summary>
    public CachedMasterAttackDataRow Find(int id)
    {
        foreach (var row in dataset)
        {
            if (row.Id == id)
            {
                return row;
            }
        }
        return null;
    }
}
