/*
 * Reaches the SkillOption table and searches it by predicate, without using the battle cache. The
 * lookups by id in this class add the cache on top.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the SkillOption table.</summary>
public static partial class SkillOptionExtension
{
    private static Func<ByteBuffer, MasterSkillOption> converter;

    internal static Func<ByteBuffer, MasterSkillOption> Converter =>
        converter ??= MasterSkillOption.GetRootAsMasterSkillOption;

    public static MasterAssetLoader<MasterSkillOption> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterSkillOption GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterSkillOptionRow Find(
        this MasterSkillOption instance,
        Func<MasterSkillOptionRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// Runs for each uncached lookup by id, and on a cached one only when the id is not yet stored.
    /// </summary>
    public static List<MasterSkillOptionRow> FindAll(
        this MasterSkillOption instance,
        Func<MasterSkillOptionRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
