namespace Nemor.ViewModel;

/// <summary>
/// The shop list: the gem balance, the gem packs, packages and premium passes on sale, and what the list's
/// buttons call. The tab and the actions survive a rebuild; the lists and the balance text are replaced.
/// </summary>
public class ModalHCShop : ViewModel
{
    public enum TabType
    {
        Gem = 0,
        Package = 1,
        Premium = 2,
    }

    public TabType tabType = TabType.Gem;
    public string userGemAmount;
    public bool hasNewGemItem;
    public bool hasNewPackageItem;
    public bool hasNewPremiumItem;
    public List<ShopItem> gemShopItemList = [];
    public List<ShopItem> packageShopItemList = [];
    public List<PremiumPass> premiumPassList = [];
    public PremiumPass premiumPass;
    public Action<ShopItem> actBuyItem;
    public Action<PremiumPass> actBuyPremiumItem;
    public Action actReturn;
    public Action<PremiumPass> actPremiumInfo;
    public Action actGemHistory;
    public Action actInfomation;
    public Action actExchangeLaw;
    public Action actSettlementLaw;

    /// <summary>One gem pack or package. Absent texts are null; the view hides a line that is null or empty.</summary>
    public class ShopItem : ViewModel
    {
        public string productId;
        public string name;
        public string assetString;
        public string description;
        public string buttonLabel;
        public string info1;
        public string info2;
        public string ribbonAssetString;
        public bool isNew;
        public bool isPurchased;
        public string closeAt;
        public int number;
        public int closeAtEpochTime;
        public int priority;
    }

    /// <summary>One premium pass, and whether the player holds it.</summary>
    public class PremiumPass : ViewModel
    {
        public string productId;
        public string assetString;
        public string price;
        public bool isPurchased;
        public bool isAvailableExtenstion;
        public string closeAt;
        public int priority;
        public int number;
        public BonusItem currentBonusItem = new();
        public BonusItem nextBonusItem = new();

        /// <summary>What the pass gives each day.</summary>
        public class BonusItem : ViewModel
        {
            public string assetStrng;
            public string name;
            public string amount;
        }
    }
}
