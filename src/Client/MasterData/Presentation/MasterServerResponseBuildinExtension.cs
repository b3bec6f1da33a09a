/*
 * Gives access to the ServerResponseBuildin table through TableExtension, with one converter
 * shared by the loader and the loaded instance. Rows are found by a caller's predicate or by
 * response code, which is compared with the row's Code field. The same lookup shape serves the
 * other master tables, so a change to it here sets this table apart.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the ServerResponseBuildin table.</summary>
public static partial class MasterServerResponseBuildinExtension
{
    private static Func<ByteBuffer, MasterServerResponseBuildin> converter;

    internal static Func<ByteBuffer, MasterServerResponseBuildin> Converter =>
        converter ??= MasterServerResponseBuildin.GetRootAsMasterServerResponseBuildin;

    public static MasterAssetLoader<MasterServerResponseBuildin> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterServerResponseBuildin GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// The static lambda reads row i from the table it is given and captures nothing; a null table
    /// goes in with a count of 0.
    /// </summary>
    public static MasterServerResponseBuildinRow Find(
        this MasterServerResponseBuildin instance,
        Func<MasterServerResponseBuildinRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterServerResponseBuildinRow> FindAll(
        this MasterServerResponseBuildin instance,
        Func<MasterServerResponseBuildinRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Code equals the argument.</summary>
    public static MasterServerResponseBuildinRow Find(this MasterServerResponseBuildin instance, uint code) =>
        TableExtension.Find(
            instance,
            instance?.DataLength ?? 0,
            static (t, i) => t.GetData(i),
            row => row.Code == code
        );
}
