/*
 * Gives typed access to the player parameter table through the shared table helpers. Loading and
 * instance access use one converter, and the searches pass a row count with an index accessor.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the PlayerParameter table.</summary>
public static partial class MasterPlayerParameterExtension
{
    private static Func<ByteBuffer, MasterPlayerParameter> converter;

    /// <summary>
    /// Created on first read and then kept for the life of the process in the static field.
    /// </summary>
    internal static Func<ByteBuffer, MasterPlayerParameter> Converter =>
        converter ??= MasterPlayerParameter.GetRootAsMasterPlayerParameter;

    public static MasterAssetLoader<MasterPlayerParameter> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterPlayerParameter GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// This searches by any condition, unlike GetCurrent, which takes row 0 directly; here a null
    /// table is passed on with a count of 0.
    /// </summary>
    public static MasterPlayerParameterRow Find(
        this MasterPlayerParameter instance,
        Func<MasterPlayerParameterRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterPlayerParameterRow> FindAll(
        this MasterPlayerParameter instance,
        Func<MasterPlayerParameterRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterPlayerParameterRow Find(this MasterPlayerParameter instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
