using System.Globalization;
using Engine;
using Nemor;
using Nemor.ViewModel;

/// <summary>
/// Fills the token-shop layout of the purchase confirmation from the master tables and the player's holdings: the
/// shop item's name, its price in its currency with what the player holds of it, and one entry per reward.
/// </summary>
public static class ModalShopConfirmExtension
{
    private const string TipPriceFormat = "{0}チップ";
    private const string ItemPriceFormat = "{0}×{1}";
    private const string TipAsset = "reward_tip";

    public static void Initialize(this ModalShopConfirm model, uint masterShopItemId) => model.Update(masterShopItemId);

    /// <summary>Leaves the model as it was, with a log line, when a table or the shop item is missing.</summary>
    public static void Update(this ModalShopConfirm model, uint masterShopItemId)
    {
        var shopItems = MasterShopItemExtension.GetInstance();
        if (shopItems == null)
        {
            Log.Error("masterShopItem not found");
            return;
        }
        var rewards = MasterShopItemRewardExtension.GetInstance();
        if (rewards == null)
        {
            Log.Error("masterShopItemReward not found");
            return;
        }
        var row = shopItems.Find(masterShopItemId);
        if (row == null)
        {
            Log.Error("masterShopItemRow not found");
            return;
        }
        var items = MasterItemExtension.GetInstance();
        if (items == null)
        {
            Log.Error("masterItem not found");
            return;
        }
        model.itemName = row.Name;
        SetPrice(model, row, items);
        model.tokenShopItemList = [];
        foreach (var reward in rewards.Find(row.MasterShopItemRewardId))
            model.tokenShopItemList.Add(
                GameFlowUtils.CreateShopPurchaseItemViewModel(
                    reward.Type,
                    reward.Value,
                    (int)reward.Level,
                    (int)reward.Amount
                )
            );
    }

    private static void SetPrice(ModalShopConfirm model, MasterShopItemRow row, MasterItem items)
    {
        var price = row.Price.ToString(CultureInfo.InvariantCulture);
        switch (row.CurrencyType)
        {
            case CurrencyType.TIP:
                var tips = GameData.instance.player.tip;
                model.possessionAmount = tips.ToString(CultureInfo.InvariantCulture);
                model.price = string.Format(CultureInfo.InvariantCulture, TipPriceFormat, price);
                model.possessionAssetString = TipAsset;
                break;
            case CurrencyType.ITEM:
                var held = GameDataUtils.GetItemDataByMasterItemId(row.CurrencyValue)?.server.amount ?? 0;
                var currency = items.Find(row.CurrencyValue);
                model.possessionAmount = held.ToString(CultureInfo.InvariantCulture);
                model.price = string.Format(CultureInfo.InvariantCulture, ItemPriceFormat, currency?.Name ?? "", price);
                model.possessionAssetString = currency?.ImageName ?? "";
                break;
        }
    }
}
