/*
 * Connects the MasterEventPointReward table to TableExtension. The predicate searches are the base
 * that the id searches of this class build on, so a change to them reaches those as well.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the EventPointReward table.</summary>
public static partial class MasterEventPointRewardExtension
{
    private static Func<ByteBuffer, MasterEventPointReward> converter;

    internal static Func<ByteBuffer, MasterEventPointReward> Converter =>
        converter ??= MasterEventPointReward.GetRootAsMasterEventPointReward;

    public static MasterAssetLoader<MasterEventPointReward> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterEventPointReward GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterEventPointRewardRow Find(
        this MasterEventPointReward instance,
        Func<MasterEventPointRewardRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// The row reader is a static lambda: it captures nothing and takes the table as an argument,
    /// so no closure is allocated per call.
    /// </summary>
    public static List<MasterEventPointRewardRow> FindAll(
        this MasterEventPointReward instance,
        Func<MasterEventPointRewardRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
