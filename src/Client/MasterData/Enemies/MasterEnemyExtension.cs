/*
 * Gives typed access to the enemy table through the shared table helpers. One converter feeds
 * loading and instance access, and the predicate searches also serve the lookup by model id.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the Enemy table.</summary>
public static partial class MasterEnemyExtension
{
    private static Func<ByteBuffer, MasterEnemy> converter;

    /// <summary>
    /// The delegate is made on first use and cached.
    /// </summary>
    internal static Func<ByteBuffer, MasterEnemy> Converter => converter ??= MasterEnemy.GetRootAsMasterEnemy;

    public static MasterAssetLoader<MasterEnemy> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterEnemy GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// A null table is passed with a count of 0, since its DataLength cannot be read.
    /// </summary>
    public static MasterEnemyRow Find(this MasterEnemy instance, Func<MasterEnemyRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterEnemyRow> FindAll(this MasterEnemy instance, Func<MasterEnemyRow, bool> predicate) =>
        TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterEnemyRow Find(this MasterEnemy instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
