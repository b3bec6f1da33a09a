/*
 * Gives typed access to the drop reward table through the shared table helpers. The converter
 * serves loading and instance access, and the predicate searches underlie the lookups by id and
 * number.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the DropReward table.</summary>
public static partial class MasterDropRewardExtension
{
    private static Func<ByteBuffer, MasterDropReward> converter;

    /// <summary>
    /// The first read fills the static field, and later reads reuse that delegate.
    /// </summary>
    internal static Func<ByteBuffer, MasterDropReward> Converter =>
        converter ??= MasterDropReward.GetRootAsMasterDropReward;

    public static MasterAssetLoader<MasterDropReward> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterDropReward GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterDropRewardRow Find(this MasterDropReward instance, Func<MasterDropRewardRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterDropRewardRow> FindAll(
        this MasterDropReward instance,
        Func<MasterDropRewardRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
