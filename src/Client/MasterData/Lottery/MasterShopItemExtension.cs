/*
 * Gives access to the ShopItem table through TableExtension, with one converter shared by the
 * loader and the loaded instance. Single rows are found by predicate or by id, and the list of
 * items open at a given time is a FindAll with a period check as its predicate.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the ShopItem table.</summary>
public static partial class MasterShopItemExtension
{
    private static Func<ByteBuffer, MasterShopItem> converter;

    internal static Func<ByteBuffer, MasterShopItem> Converter => converter ??= MasterShopItem.GetRootAsMasterShopItem;

    public static MasterAssetLoader<MasterShopItem> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterShopItem GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterShopItemRow Find(this MasterShopItem instance, Func<MasterShopItemRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// For a null table the count is 0, so GetActiveItems needs no check of its own before it calls
    /// this.
    /// </summary>
    public static List<MasterShopItemRow> FindAll(
        this MasterShopItem instance,
        Func<MasterShopItemRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterShopItemRow Find(this MasterShopItem instance, uint masterShopItemId) =>
        TableExtension.Find(
            instance,
            instance?.DataLength ?? 0,
            static (t, i) => t.GetData(i),
            row => row.Id == masterShopItemId
        );
}
