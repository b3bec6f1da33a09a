/*
 * Gives typed access to the character variation table through the shared table helpers. The
 * converter is shared by loading and instance access, and the predicate searches also carry the
 * lookup by character id.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the CharacterVariation table.</summary>
public static partial class MasterCharacterVariationExtension
{
    private static Func<ByteBuffer, MasterCharacterVariation> converter;

    /// <summary>
    /// The conditional assignment fills the static field on the first read, so the method group is
    /// not turned into a new delegate each time.
    /// </summary>
    internal static Func<ByteBuffer, MasterCharacterVariation> Converter =>
        converter ??= MasterCharacterVariation.GetRootAsMasterCharacterVariation;

    public static MasterAssetLoader<MasterCharacterVariation> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterCharacterVariation GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterCharacterVariationRow Find(
        this MasterCharacterVariation instance,
        Func<MasterCharacterVariationRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// The accessor is static and gets the table as its argument t, so it holds no reference to a
    /// particular table instance.
    /// </summary>
    public static List<MasterCharacterVariationRow> FindAll(
        this MasterCharacterVariation instance,
        Func<MasterCharacterVariationRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterCharacterVariationRow Find(this MasterCharacterVariation instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
