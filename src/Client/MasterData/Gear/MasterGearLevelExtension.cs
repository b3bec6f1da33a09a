/*
 * Connects the MasterGearLevel table to TableExtension, passing one root reader for loading and
 * instance access and a count with a row reader for searches.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the GearLevel table.</summary>
public static partial class MasterGearLevelExtension
{
    private static Func<ByteBuffer, MasterGearLevel> converter;

    internal static Func<ByteBuffer, MasterGearLevel> Converter =>
        converter ??= MasterGearLevel.GetRootAsMasterGearLevel;

    public static MasterAssetLoader<MasterGearLevel> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterGearLevel GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// The search by id and level calls this overload, so both keys are tested in a single
    /// predicate.
    /// </summary>
    public static MasterGearLevelRow Find(this MasterGearLevel instance, Func<MasterGearLevelRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterGearLevelRow> FindAll(
        this MasterGearLevel instance,
        Func<MasterGearLevelRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
