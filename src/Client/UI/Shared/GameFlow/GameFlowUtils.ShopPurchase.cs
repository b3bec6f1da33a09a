using Engine;
using Nemor;
using Nemor.ViewModel;

public static partial class GameFlowUtils
{
    /// <summary>
    /// One of the goods of a token-shop purchase: an item (for the currencies, items, titles and variations), a VEK or
    /// a gear of that master id and level, or nothing shown for a character or a type the shop does not sell.
    /// </summary>
    public static ModalShopConfirm.TokenShopItem CreateShopPurchaseItemViewModel(
        RewardType rewardType,
        uint value,
        int level,
        int amount
    )
    {
        var entry = new ModalShopConfirm.TokenShopItem();
        switch (rewardType)
        {
            case RewardType.VEK:
                entry.itemType = ModalShopConfirm.TokenShopItem.ItemType.VEK;
                entry.vek = new VEK();
                entry.vek.UpdateForReward(value, level, VEK.VekNumType.None, amount);
                break;
            case RewardType.GEAR:
                entry.itemType = ModalShopConfirm.TokenShopItem.ItemType.GEAR;
                entry.gear = new Gear();
                entry.gear.InitializeForReward(value, level, Gear.GearNumType.None, amount);
                break;
            case >= RewardType.GEM and <= RewardType.ITEM:
            case RewardType.TITLE:
            case RewardType.CHARACTER_VARIATION:
                entry.itemType = ModalShopConfirm.TokenShopItem.ItemType.ITEM;
                entry.item = new Item();
                entry.item.UpdateForReward(rewardType, value, amount);
                break;
            default:
                Log.Warning("unsupported reward type :" + rewardType);
                entry.itemType = ModalShopConfirm.TokenShopItem.ItemType.INVALID;
                break;
        }
        return entry;
    }
}
