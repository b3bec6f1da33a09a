/*
 * Gives access to the TrackvaneEventToken table, which holds the token texts reported for
 * purchases and quests. The package and quest lookups both take its root from GetInstance and
 * return an empty list when it is null. Packages then walk the rows by index and test each token's
 * conditions, while quests find a token by the id in their link.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the TrackvaneEventToken table.</summary>
public static partial class MasterTrackvaneEventTokenExtension
{
    /// <summary>
    /// Created on the first read of Converter, then reused.
    /// </summary>
    private static Func<ByteBuffer, MasterTrackvaneEventToken> converter;

    internal static Func<ByteBuffer, MasterTrackvaneEventToken> Converter =>
        converter ??= MasterTrackvaneEventToken.GetRootAsMasterTrackvaneEventToken;

    public static MasterAssetLoader<MasterTrackvaneEventToken> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterTrackvaneEventToken GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterTrackvaneEventTokenRow Find(
        this MasterTrackvaneEventToken instance,
        Func<MasterTrackvaneEventTokenRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterTrackvaneEventTokenRow> FindAll(
        this MasterTrackvaneEventToken instance,
        Func<MasterTrackvaneEventTokenRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterTrackvaneEventTokenRow Find(this MasterTrackvaneEventToken instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
