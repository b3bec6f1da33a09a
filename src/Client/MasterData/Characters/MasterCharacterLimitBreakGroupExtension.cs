/*
 * Gives typed access to the character limit break group table by forwarding to the shared table
 * helpers. Loading and instance access go through one converter, and searches supply a row count
 * and an index accessor.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the CharacterLimitBreakGroup table.</summary>
public static partial class MasterCharacterLimitBreakGroupExtension
{
    private static Func<ByteBuffer, MasterCharacterLimitBreakGroup> converter;

    /// <summary>
    /// The delegate is created on the first read and kept in the static field, so later reads reuse
    /// it.
    /// </summary>
    internal static Func<ByteBuffer, MasterCharacterLimitBreakGroup> Converter =>
        converter ??= MasterCharacterLimitBreakGroup.GetRootAsMasterCharacterLimitBreakGroup;

    public static MasterAssetLoader<MasterCharacterLimitBreakGroup> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterCharacterLimitBreakGroup GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// The static accessor captures nothing and receives the table as t; the count falls back to 0
    /// when the table is null.
    /// </summary>
    public static MasterCharacterLimitBreakGroupRow Find(
        this MasterCharacterLimitBreakGroup instance,
        Func<MasterCharacterLimitBreakGroupRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterCharacterLimitBreakGroupRow> FindAll(
        this MasterCharacterLimitBreakGroup instance,
        Func<MasterCharacterLimitBreakGroupRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterCharacterLimitBreakGroupRow Find(this MasterCharacterLimitBreakGroup instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
