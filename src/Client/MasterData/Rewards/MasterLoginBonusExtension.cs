/*
 * Gives access to the LoginBonus table through the shared loader, with scans by predicate or id.
 * The finds are extension methods, so they can be called on the null that GetInstance returns for
 * a table not loaded.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the LoginBonus table.</summary>
public static partial class MasterLoginBonusExtension
{
    private static Func<ByteBuffer, MasterLoginBonus> converter;

    /// <summary>
    /// The field is filled on first read and later reads return the same delegate.
    /// </summary>
    internal static Func<ByteBuffer, MasterLoginBonus> Converter =>
        converter ??= MasterLoginBonus.GetRootAsMasterLoginBonus;

    public static MasterAssetLoader<MasterLoginBonus> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterLoginBonus GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// With several matches, the row earliest in the table wins.
    /// </summary>
    public static MasterLoginBonusRow Find(this MasterLoginBonus instance, Func<MasterLoginBonusRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterLoginBonusRow> FindAll(
        this MasterLoginBonus instance,
        Func<MasterLoginBonusRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterLoginBonusRow Find(this MasterLoginBonus instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
