/*
 * Reaches the CharacterForceAbility table and searches it by predicate. GetLoader and GetInstance
 * both work from the delegate in Converter, which the debug load also passes to LoadMaster before
 * it reads the asset from GetLoader.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the CharacterForceAbility table.</summary>
public static partial class CharacterForceAbilityExtension
{
    private static Func<ByteBuffer, MasterCharacterForceAbility> converter;

    internal static Func<ByteBuffer, MasterCharacterForceAbility> Converter =>
        converter ??= MasterCharacterForceAbility.GetRootAsMasterCharacterForceAbility;

    public static MasterAssetLoader<MasterCharacterForceAbility> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterCharacterForceAbility GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// FindLevel searches through this overload; a null table is given a row count of 0.
    /// </summary>
    public static MasterCharacterForceAbilityRow Find(
        this MasterCharacterForceAbility instance,
        Func<MasterCharacterForceAbilityRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterCharacterForceAbilityRow> FindAll(
        this MasterCharacterForceAbility instance,
        Func<MasterCharacterForceAbilityRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
