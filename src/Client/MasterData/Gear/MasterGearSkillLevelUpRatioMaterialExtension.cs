/*
 * Gives access to the GearSkillLevelUpRatioMaterial table: its loader, its loaded root and
 * searches by predicate or by gear rarity. GetLoader and GetInstance both identify the table to
 * TableExtension through the one converter. GetSkillLevelUpRatio takes the root from GetInstance
 * and hands it to the rarity search, so a table that is not there passes through the finders as
 * null.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the GearSkillLevelUpRatioMaterial table.</summary>
public static partial class MasterGearSkillLevelUpRatioMaterialExtension
{
    /// <summary>
    /// Created on the first read of Converter and reused from then on.
    /// </summary>
    private static Func<ByteBuffer, MasterGearSkillLevelUpRatioMaterial> converter;

    internal static Func<ByteBuffer, MasterGearSkillLevelUpRatioMaterial> Converter =>
        converter ??= MasterGearSkillLevelUpRatioMaterial.GetRootAsMasterGearSkillLevelUpRatioMaterial;

    public static MasterAssetLoader<MasterGearSkillLevelUpRatioMaterial> GetLoader() =>
        TableExtension.GetLoader(Converter);

    public static MasterGearSkillLevelUpRatioMaterial GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// The null check on the length lets callers pass the result of GetInstance straight in.
    /// </summary>
    public static MasterGearSkillLevelUpRatioMaterialRow Find(
        this MasterGearSkillLevelUpRatioMaterial instance,
        Func<MasterGearSkillLevelUpRatioMaterialRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterGearSkillLevelUpRatioMaterialRow> FindAll(
        this MasterGearSkillLevelUpRatioMaterial instance,
        Func<MasterGearSkillLevelUpRatioMaterialRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose MasterGearRarityId equals the argument.</summary>
    public static MasterGearSkillLevelUpRatioMaterialRow Find(
        this MasterGearSkillLevelUpRatioMaterial instance,
        uint masterGearRarityId
    ) =>
        TableExtension.Find(
            instance,
            instance?.DataLength ?? 0,
            static (t, i) => t.GetData(i),
            row => row.MasterGearRarityId == masterGearRarityId
        );
}
