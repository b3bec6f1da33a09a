/*
 * Ties the character level table to the shared table helpers. The loader and the instance getter
 * pass the same converter, while the searches pass a row count, an index accessor and the caller's
 * predicate.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the CharacterLevel table.</summary>
public static partial class MasterCharacterLevelExtension
{
    private static Func<ByteBuffer, MasterCharacterLevel> converter;

    internal static Func<ByteBuffer, MasterCharacterLevel> Converter =>
        converter ??= MasterCharacterLevel.GetRootAsMasterCharacterLevel;

    public static MasterAssetLoader<MasterCharacterLevel> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterCharacterLevel GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// A null table goes on with a row count of 0, because reading DataLength from it directly
    /// would throw.
    /// </summary>
    public static MasterCharacterLevelRow Find(
        this MasterCharacterLevel instance,
        Func<MasterCharacterLevelRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterCharacterLevelRow> FindAll(
        this MasterCharacterLevel instance,
        Func<MasterCharacterLevelRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
