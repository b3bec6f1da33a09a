/*
 * Gives access to the Item table: its loader, its loaded root and searches by predicate or id.
 * LoadItemMasterData, LoadLotteryMaster and LoadRewardMasterData request the table through the
 * converter declared here.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the Item table.</summary>
public static partial class MasterItemExtension
{
    /// <summary>
    /// Created on the first read of Converter, then reused by the loads and lookups.
    /// </summary>
    private static Func<ByteBuffer, MasterItem> converter;

    internal static Func<ByteBuffer, MasterItem> Converter => converter ??= MasterItem.GetRootAsMasterItem;

    public static MasterAssetLoader<MasterItem> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterItem GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// The category finders rest on this overload.
    /// </summary>
    public static MasterItemRow Find(this MasterItem instance, Func<MasterItemRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterItemRow> FindAll(this MasterItem instance, Func<MasterItemRow, bool> predicate) =>
        TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterItemRow Find(this MasterItem instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
