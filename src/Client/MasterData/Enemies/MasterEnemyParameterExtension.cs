/*
 * Gives typed access to the enemy parameter table through the shared table helpers, with one
 * cached converter for loading and instance access.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the EnemyParameter table.</summary>
public static partial class MasterEnemyParameterExtension
{
    private static Func<ByteBuffer, MasterEnemyParameter> converter;

    internal static Func<ByteBuffer, MasterEnemyParameter> Converter =>
        converter ??= MasterEnemyParameter.GetRootAsMasterEnemyParameter;

    public static MasterAssetLoader<MasterEnemyParameter> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterEnemyParameter GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterEnemyParameterRow Find(
        this MasterEnemyParameter instance,
        Func<MasterEnemyParameterRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// CalcEnemyParam collects an enemy's steps through this and reads Count at once, so a search
    /// without matches has to give an empty list, not null.
    /// </summary>
    public static List<MasterEnemyParameterRow> FindAll(
        this MasterEnemyParameter instance,
        Func<MasterEnemyParameterRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
