namespace Nemor.ViewModel;

/// <summary>
/// One purchase to confirm, in the hard-currency layout (a product with its picture and the legal notices) or the
/// token-shop layout (the goods as icons, the price and the player's holding of the currency).
/// </summary>
public class ModalShopConfirm : ViewModel
{
    public enum ShopType
    {
        HCShop = 0,
        TokenShop = 1,
    }

    public ShopType shopType = ShopType.TokenShop;
    public HCShopItem hcShopItem = new();
    public List<TokenShopItem> tokenShopItemList = [];
    public string itemName;
    public string price;
    public string possessionAssetString;
    public string possessionAmount;
    public bool isEnoughPossessionAmount = true;
    public Action actBuy;
    public Action actReturn;
    public Action actExchangeLaw;
    public Action actSettlementLaw;

    /// <summary>The store product of the hard-currency layout.</summary>
    public class HCShopItem : ViewModel
    {
        public enum Type
        {
            Gem = 0,
            Package = 1,
            Premium = 2,
        }

        public Type type;
        public string assetString;
        public string itemInfo;
    }

    /// <summary>One of the goods of the token-shop layout, with a line of text that shows when not empty.</summary>
    public class TokenShopItem : ViewModel
    {
        public enum ItemType
        {
            INVALID = 0,
            VEK = 1,
            GEAR = 2,
            ITEM = 3,
            CHARACTER = 4,
        }

        public ItemType itemType;
        public string itemInfo = "";
        public VEK vek;
        public Item item;
        public Gear gear;
    }
}
