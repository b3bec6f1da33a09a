/*
 * Gives typed access to the enemy skill table through the shared table helpers. Loading and
 * instance access take the same converter, and each search hands over the table, its row count and
 * an index accessor.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the EnemySkill table.</summary>
public static partial class MasterEnemySkillExtension
{
    private static Func<ByteBuffer, MasterEnemySkill> converter;

    /// <summary>
    /// The delegate is built when first asked for, then served from the static field.
    /// </summary>
    internal static Func<ByteBuffer, MasterEnemySkill> Converter =>
        converter ??= MasterEnemySkill.GetRootAsMasterEnemySkill;

    public static MasterAssetLoader<MasterEnemySkill> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterEnemySkill GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// The count is 0 for a null table, which keeps the DataLength read from throwing.
    /// </summary>
    public static MasterEnemySkillRow Find(this MasterEnemySkill instance, Func<MasterEnemySkillRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterEnemySkillRow> FindAll(
        this MasterEnemySkill instance,
        Func<MasterEnemySkillRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterEnemySkillRow Find(this MasterEnemySkill instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
