using ShopButtonType = Nemor.ViewModel.HomeMenu.ShopButtonType;

namespace Nemor;

public static partial class GameDataUtils
{
    /// <summary>The shop button's look for the sale information's badge.</summary>
    public static ShopButtonType GetShopBadge() =>
        GameData.instance.saleInfo.GetBadgeType() switch
        {
            ShopBadgeType.SALE => ShopButtonType.Sale,
            ShopBadgeType.LIMITED => ShopButtonType.Limited,
            _ => ShopButtonType.Normal,
        };
}
