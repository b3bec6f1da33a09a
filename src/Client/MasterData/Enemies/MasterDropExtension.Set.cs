using Nemor;

public static partial class MasterDropExtension
{
    /// <summary>The whole drop set of an id, in table order; never none.</summary>
    public static List<MasterDropRow> Find(this MasterDrop instance, uint id) => instance.FindAll(row => row.Id == id);
}
