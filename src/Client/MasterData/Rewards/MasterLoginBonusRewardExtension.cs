/*
 * Gives access to the LoginBonusReward table: GetLoader hands out the shared loader for this root
 * type, GetInstance the root it holds, and the finds scan that root's rows by index with no cache
 * between calls.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the LoginBonusReward table.</summary>
public static partial class MasterLoginBonusRewardExtension
{
    private static Func<ByteBuffer, MasterLoginBonusReward> converter;

    internal static Func<ByteBuffer, MasterLoginBonusReward> Converter =>
        converter ??= MasterLoginBonusReward.GetRootAsMasterLoginBonusReward;

    public static MasterAssetLoader<MasterLoginBonusReward> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterLoginBonusReward GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// The row accessor is static and captures nothing; the table is passed in as its argument
    /// instead.
    /// </summary>
    public static MasterLoginBonusRewardRow Find(
        this MasterLoginBonusReward instance,
        Func<MasterLoginBonusRewardRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// Keeps table order, which is not sorted here by any field.
    /// </summary>
    public static List<MasterLoginBonusRewardRow> FindAll(
        this MasterLoginBonusReward instance,
        Func<MasterLoginBonusRewardRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterLoginBonusRewardRow Find(this MasterLoginBonusReward instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
