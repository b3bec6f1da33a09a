/*
 * Connects the character parameter table to the shared table helpers. The converter serves loading
 * and instance access, and the two predicate searches serve the level and curve lookups of this
 * class.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the CharacterParameter table.</summary>
public static partial class MasterCharacterParameterExtension
{
    private static Func<ByteBuffer, MasterCharacterParameter> converter;

    /// <summary>
    /// The first read stores the delegate that turns a byte buffer into the root table; later reads
    /// return the stored one.
    /// </summary>
    internal static Func<ByteBuffer, MasterCharacterParameter> Converter =>
        converter ??= MasterCharacterParameter.GetRootAsMasterCharacterParameter;

    public static MasterAssetLoader<MasterCharacterParameter> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterCharacterParameter GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterCharacterParameterRow Find(
        this MasterCharacterParameter instance,
        Func<MasterCharacterParameterRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// Use this rather than Find when several rows can match, as with the levels of one character.
    /// </summary>
    public static List<MasterCharacterParameterRow> FindAll(
        this MasterCharacterParameter instance,
        Func<MasterCharacterParameterRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
