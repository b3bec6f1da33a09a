/*
 * Reaches the SkillOptionType table and searches it by predicate. Converter supplies the root
 * reader for loading, and TableExtension does the searching; the lookup by enum value, from which
 * skill effects get their names, passes through the predicate Find.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the SkillOptionType table.</summary>
public static partial class MasterSkillOptionTypeExtension
{
    private static Func<ByteBuffer, MasterSkillOptionType> converter;

    internal static Func<ByteBuffer, MasterSkillOptionType> Converter =>
        converter ??= MasterSkillOptionType.GetRootAsMasterSkillOptionType;

    public static MasterAssetLoader<MasterSkillOptionType> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterSkillOptionType GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// DisplayName takes a null result to mean that the type has no row, so that outcome must stay
    /// distinct from a row without a name.
    /// </summary>
    public static MasterSkillOptionTypeRow Find(
        this MasterSkillOptionType instance,
        Func<MasterSkillOptionTypeRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterSkillOptionTypeRow> FindAll(
        this MasterSkillOptionType instance,
        Func<MasterSkillOptionTypeRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
