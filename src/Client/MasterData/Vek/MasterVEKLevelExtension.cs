/*
 * Gives access to the level table and runs predicate searches over it. One cached root reader
 * serves both the loader and the instance, and the searches supply TableExtension with the row
 * count and accessor. The lookups by level and by experience build on these.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the VEKLevel table.</summary>
public static partial class MasterVEKLevelExtension
{
    private static Func<ByteBuffer, MasterVEKLevel> converter;

    internal static Func<ByteBuffer, MasterVEKLevel> Converter => converter ??= MasterVEKLevel.GetRootAsMasterVEKLevel;

    public static MasterAssetLoader<MasterVEKLevel> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterVEKLevel GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// The accessor lambda is static and gets the table as an argument, so it captures nothing.
    /// </summary>
    public static MasterVEKLevelRow Find(this MasterVEKLevel instance, Func<MasterVEKLevelRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterVEKLevelRow> FindAll(
        this MasterVEKLevel instance,
        Func<MasterVEKLevelRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
