/*
 * Gives access to the GearSkillLevelUpRatioBase table: its loader, its loaded root and searches
 * over its rows. The converter turns a byte buffer into the table root, and both GetLoader and
 * GetInstance pass it to TableExtension, which does the shared work.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the GearSkillLevelUpRatioBase table.</summary>
public static partial class MasterGearSkillLevelUpRatioBaseExtension
{
    /// <summary>
    /// Filled on the first read of Converter, so later reads hand over the same delegate.
    /// </summary>
    private static Func<ByteBuffer, MasterGearSkillLevelUpRatioBase> converter;

    internal static Func<ByteBuffer, MasterGearSkillLevelUpRatioBase> Converter =>
        converter ??= MasterGearSkillLevelUpRatioBase.GetRootAsMasterGearSkillLevelUpRatioBase;

    public static MasterAssetLoader<MasterGearSkillLevelUpRatioBase> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterGearSkillLevelUpRatioBase GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// A null table is passed on with a length of 0.
    /// </summary>
    public static MasterGearSkillLevelUpRatioBaseRow Find(
        this MasterGearSkillLevelUpRatioBase instance,
        Func<MasterGearSkillLevelUpRatioBaseRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterGearSkillLevelUpRatioBaseRow> FindAll(
        this MasterGearSkillLevelUpRatioBase instance,
        Func<MasterGearSkillLevelUpRatioBaseRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
