/*
 * Gives typed access to the player rank table through the shared table helpers. The converter
 * supports loading and instance access, and rows are searched by a predicate or by rank, which
 * takes the place of an id as the key.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the PlayerRank table.</summary>
public static partial class MasterPlayerRankExtension
{
    private static Func<ByteBuffer, MasterPlayerRank> converter;

    /// <summary>
    /// The delegate is stored on the first read and returned unchanged afterwards.
    /// </summary>
    internal static Func<ByteBuffer, MasterPlayerRank> Converter =>
        converter ??= MasterPlayerRank.GetRootAsMasterPlayerRank;

    public static MasterAssetLoader<MasterPlayerRank> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterPlayerRank GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// For a null table the count becomes 0 instead of the DataLength read throwing.
    /// </summary>
    public static MasterPlayerRankRow Find(this MasterPlayerRank instance, Func<MasterPlayerRankRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterPlayerRankRow> FindAll(
        this MasterPlayerRank instance,
        Func<MasterPlayerRankRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Rank equals the argument.</summary>
    public static MasterPlayerRankRow Find(this MasterPlayerRank instance, uint rank) =>
        TableExtension.Find(
            instance,
            instance?.DataLength ?? 0,
            static (t, i) => t.GetData(i),
            row => row.Rank == rank
        );
}
