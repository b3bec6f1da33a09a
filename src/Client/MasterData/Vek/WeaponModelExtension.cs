/*
 * Gives access to the weapon model table and searches it by predicate. The loader and the instance
 * use one cached root reader, and both searches pass the row count and accessor to TableExtension.
 * The lookup by model id is built on FindAll.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the WeaponModel table.</summary>
public static partial class WeaponModelExtension
{
    private static Func<ByteBuffer, MasterWeaponModel> converter;

    internal static Func<ByteBuffer, MasterWeaponModel> Converter =>
        converter ??= MasterWeaponModel.GetRootAsMasterWeaponModel;

    public static MasterAssetLoader<MasterWeaponModel> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterWeaponModel GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterWeaponModelRow Find(
        this MasterWeaponModel instance,
        Func<MasterWeaponModelRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// Several rows may match one test, for example weapons that share a model, hence a list.
    /// </summary>
    public static List<MasterWeaponModelRow> FindAll(
        this MasterWeaponModel instance,
        Func<MasterWeaponModelRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
