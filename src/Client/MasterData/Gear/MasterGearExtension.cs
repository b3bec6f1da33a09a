/*
 * Connects the MasterGear table to TableExtension for loading and for searches by predicate.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the Gear table.</summary>
public static partial class MasterGearExtension
{
    private static Func<ByteBuffer, MasterGear> converter;

    internal static Func<ByteBuffer, MasterGear> Converter => converter ??= MasterGear.GetRootAsMasterGear;

    public static MasterAssetLoader<MasterGear> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterGear GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// Both the cached and the uncached lookup by id end up here when they have to read the table,
    /// with a null table counting as zero rows.
    /// </summary>
    public static MasterGearRow Find(this MasterGear instance, Func<MasterGearRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterGearRow> FindAll(this MasterGear instance, Func<MasterGearRow, bool> predicate) =>
        TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
