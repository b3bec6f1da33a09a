/*
 * Gives typed access to the campaign table through the shared table helpers. The converter serves
 * loading and instance access, and the predicate searches carry the open-campaign lookups.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the Campaign table.</summary>
public static partial class MasterCampaignExtension
{
    private static Func<ByteBuffer, MasterCampaign> converter;

    /// <summary>
    /// Cached on first read, so repeated loader and instance calls share one delegate.
    /// </summary>
    internal static Func<ByteBuffer, MasterCampaign> Converter => converter ??= MasterCampaign.GetRootAsMasterCampaign;

    public static MasterAssetLoader<MasterCampaign> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterCampaign GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterCampaignRow Find(this MasterCampaign instance, Func<MasterCampaignRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// The caller's predicate decides which rows are kept, and a null table is passed with a count
    /// of 0.
    /// </summary>
    public static List<MasterCampaignRow> FindAll(
        this MasterCampaign instance,
        Func<MasterCampaignRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterCampaignRow Find(this MasterCampaign instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
