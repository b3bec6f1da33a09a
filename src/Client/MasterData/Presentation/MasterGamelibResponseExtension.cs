/*
 * Gives access to the GamelibResponse table through TableExtension, with one converter shared by
 * the loader and the loaded instance. Rows are found by a caller's predicate or by response code;
 * the code is compared with the row's Code field, not used as an index.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the GamelibResponse table.</summary>
public static partial class MasterGamelibResponseExtension
{
    private static Func<ByteBuffer, MasterGamelibResponse> converter;

    /// <summary>
    /// Made on first use and then kept, so the loader and the instance are requested with the same
    /// delegate.
    /// </summary>
    internal static Func<ByteBuffer, MasterGamelibResponse> Converter =>
        converter ??= MasterGamelibResponse.GetRootAsMasterGamelibResponse;

    public static MasterAssetLoader<MasterGamelibResponse> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterGamelibResponse GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// A null table gives a count of 0 instead of a null dereference at DataLength.
    /// </summary>
    public static MasterGamelibResponseRow Find(
        this MasterGamelibResponse instance,
        Func<MasterGamelibResponseRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterGamelibResponseRow> FindAll(
        this MasterGamelibResponse instance,
        Func<MasterGamelibResponseRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Code equals the argument.</summary>
    public static MasterGamelibResponseRow Find(this MasterGamelibResponse instance, uint code) =>
        TableExtension.Find(
            instance,
            instance?.DataLength ?? 0,
            static (t, i) => t.GetData(i),
            row => row.Code == code
        );
}
