/*
 * Gives access to the ServerError table through TableExtension, with one converter shared by the
 * loader and the loaded instance. Rows are found by a caller's predicate or by error code, which
 * is compared with the row's Code field.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the ServerError table.</summary>
public static partial class MasterServerErrorExtension
{
    private static Func<ByteBuffer, MasterServerError> converter;

    /// <summary>
    /// The first read creates the delegate and later reads return it, so loader and instance
    /// requests carry the same one.
    /// </summary>
    internal static Func<ByteBuffer, MasterServerError> Converter =>
        converter ??= MasterServerError.GetRootAsMasterServerError;

    public static MasterAssetLoader<MasterServerError> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterServerError GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterServerErrorRow Find(
        this MasterServerError instance,
        Func<MasterServerErrorRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// A null table is passed with a count of 0, which keeps DataLength from being read on it.
    /// </summary>
    public static List<MasterServerErrorRow> FindAll(
        this MasterServerError instance,
        Func<MasterServerErrorRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Code equals the argument.</summary>
    public static MasterServerErrorRow Find(this MasterServerError instance, uint code) =>
        TableExtension.Find(
            instance,
            instance?.DataLength ?? 0,
            static (t, i) => t.GetData(i),
            row => row.Code == code
        );
}
