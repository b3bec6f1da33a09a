/*
 * Gives access to the ShopItemReward table through TableExtension, with one converter shared by
 * the loader and the loaded instance. The lookups by id, and by id and number, pass their
 * conditions to the predicate methods here.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the ShopItemReward table.</summary>
public static partial class MasterShopItemRewardExtension
{
    private static Func<ByteBuffer, MasterShopItemReward> converter;

    internal static Func<ByteBuffer, MasterShopItemReward> Converter =>
        converter ??= MasterShopItemReward.GetRootAsMasterShopItemReward;

    public static MasterAssetLoader<MasterShopItemReward> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterShopItemReward GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// Returns one row, while the overload taking a single uint returns a list; the argument's type
    /// decides which is called.
    /// </summary>
    public static MasterShopItemRewardRow Find(
        this MasterShopItemReward instance,
        Func<MasterShopItemRewardRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterShopItemRewardRow> FindAll(
        this MasterShopItemReward instance,
        Func<MasterShopItemRewardRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
