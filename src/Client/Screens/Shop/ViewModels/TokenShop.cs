/*
 * Holds the token market's state as plain data with no logic: three offer lists, the holdings as
 * ready-made text and the callbacks. Lists and texts start empty, not null, while the two actions
 * stay null until set.
 */
using System;
using System.Collections.Generic;

namespace Nemor.ViewModel;

/// <summary>The token market: a tab per token, the offers of each and the player's holding of the tokens.</summary>
public class TokenShop : ViewModel
{
    public enum TabType
    {
        Tip = 0,
        LimitBreakItem = 1,
        EventShopItem = 2,
    }

    /// <summary>One offer: its goods, price, limits and closing time.</summary>
    public class ExchangeItem
    {
        public enum ItemType
        {
            VEK = 0,
            Gear = 1,
            Item = 2,
            PackageItem = 3,
        }

        /// <summary>
        /// Starts as VEK, the zero value, so an offer of another kind must set it.
        /// </summary>
        public ItemType itemType;
        public ulong id;
        public string name = "";
        public string description = "";
        public string price = "";
        public string info1 = "";
        public string info2 = "";
        public string ribbonAssetString = "";
        public string tokenIconAssetString = "";
        public string tokenPossessionAmount = "";
        public bool isNew;
        public bool isPurchased;
        public string closeAt = "";
        /// <summary>
        /// These three objects are created with each offer whatever its itemType, so a non-null
        /// value does not tell which goods are offered.
        /// </summary>
        public VEK vek = new();
        public Gear gear = new();
        public Item item = new();
        public string packageAssetString = "";
    }

    public TabType tabType;
    public string playerTipTokenAmount = "";
    public string playerLimitBreakTokenAmount = "";
    public List<ExchangeItem> tipItems = [];
    public List<ExchangeItem> limitBreakItems = [];
    public List<ExchangeItem> eventShopItems = [];
    public Action actReturn;
    public Action<ExchangeItem> actBuyItem;
}
