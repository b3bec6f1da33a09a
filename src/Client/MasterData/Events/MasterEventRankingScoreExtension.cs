/*
 * Connects the MasterEventRankingScore table to TableExtension, which receives the root reader for
 * loading and the row count and row reader for searches.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the EventRankingScore table.</summary>
public static partial class MasterEventRankingScoreExtension
{
    private static Func<ByteBuffer, MasterEventRankingScore> converter;

    internal static Func<ByteBuffer, MasterEventRankingScore> Converter =>
        converter ??= MasterEventRankingScore.GetRootAsMasterEventRankingScore;

    public static MasterAssetLoader<MasterEventRankingScore> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterEventRankingScore GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// The id searches pass their conditions here as lambdas; the argument type, a predicate or two
    /// ids, is what picks the overload.
    /// </summary>
    public static MasterEventRankingScoreRow Find(
        this MasterEventRankingScore instance,
        Func<MasterEventRankingScoreRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterEventRankingScoreRow> FindAll(
        this MasterEventRankingScore instance,
        Func<MasterEventRankingScoreRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
