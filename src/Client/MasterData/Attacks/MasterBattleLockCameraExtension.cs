/*
 * Reaches the BattleLockCamera table and finds its rows by condition or by Id. GetLoader and
 * GetInstance pass the delegate from Converter to TableExtension, and each lookup passes the
 * caller's table with its row count, a row getter and a condition.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the BattleLockCamera table.</summary>
public static partial class MasterBattleLockCameraExtension
{
    /// <summary>
    /// Filled by Converter without a lock; threads that race on the first read would at worst
    /// create equal delegates for the same static method.
    /// </summary>
    private static Func<ByteBuffer, MasterBattleLockCamera> converter;

    internal static Func<ByteBuffer, MasterBattleLockCamera> Converter =>
        converter ??= MasterBattleLockCamera.GetRootAsMasterBattleLockCamera;

    public static MasterAssetLoader<MasterBattleLockCamera> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterBattleLockCamera GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// The row getter is static and captures nothing, so the table is handed to it as an argument.
    /// </summary>
    public static MasterBattleLockCameraRow Find(
        this MasterBattleLockCamera instance,
        Func<MasterBattleLockCameraRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterBattleLockCameraRow> FindAll(
        this MasterBattleLockCamera instance,
        Func<MasterBattleLockCameraRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterBattleLockCameraRow Find(this MasterBattleLockCamera instance, uint battleLockCameraId) =>
        TableExtension.Find(
            instance,
            instance?.DataLength ?? 0,
            static (t, i) => t.GetData(i),
            row => row.Id == battleLockCameraId
        );
}
