/*
 * Gives access to the PersonalSkillAddLevel table, whose rows are the steps that raise a personal
 * skill. The level cap and effect values of personal skills take the table from GetLoader().asset,
 * check it for null and then search it here.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the PersonalSkillAddLevel table.</summary>
public static partial class MasterPersonalSkillAddLevelExtension
{
    private static Func<ByteBuffer, MasterPersonalSkillAddLevel> converter;

    internal static Func<ByteBuffer, MasterPersonalSkillAddLevel> Converter =>
        converter ??= MasterPersonalSkillAddLevel.GetRootAsMasterPersonalSkillAddLevel;

    public static MasterAssetLoader<MasterPersonalSkillAddLevel> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterPersonalSkillAddLevel GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterPersonalSkillAddLevelRow Find(
        this MasterPersonalSkillAddLevel instance,
        Func<MasterPersonalSkillAddLevelRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// Collects the steps of one set, for example, when GetLevelMax looks for the highest added
    /// level.
    /// </summary>
    public static List<MasterPersonalSkillAddLevelRow> FindAll(
        this MasterPersonalSkillAddLevel instance,
        Func<MasterPersonalSkillAddLevelRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
