using System.Globalization;
using Engine;
using Nemor;
using Nemor.ViewModel;
using Item = Nemor.ViewModel.Item;

/// <summary>Fills the item detail from an owned item or from a master item and a count.</summary>
public static class ModalItemDetailExtension
{
    /// <summary>The use button shows only when asked for and the item can be used.</summary>
    public static void Initialize(this ModalItemDetail model, uint itemId, bool showUseButton = true)
    {
        if (!GameData.instance.items.TryGetValue(itemId, out var item))
        {
            Log.Error("item data not found:" + itemId);
            return;
        }
        model.Update(item, showUseButton && item.canUse);
    }

    public static void Update(this ModalItemDetail model, GameData.Item item, bool showUseButton)
    {
        model.hasUseButton = showUseButton;
        model.item = new Item
        {
            id = item.server.id,
            isSelected = false,
            isNew = false,
            isUseNum = false,
            number = item.server.amount,
            name = item.masterItem.Name,
            description = UIUtils.ConvertNewLineCode(item.masterItem.Description),
            assetString = item.masterItem.ImageName,
        };
        model.amount = item.server.amount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A reward that has no item row (gems, Crenn, tips), as its icon shows it, with the count given.</summary>
    public static void InitializeByReward(this ModalItemDetail model, Item shown, int number)
    {
        model.hasUseButton = false;
        model.item = new Item
        {
            assetString = shown.assetString,
            name = shown.name,
            description = shown.description,
            number = number,
        };
        model.amount = number.ToString(CultureInfo.InvariantCulture);
    }

    public static void InitializeByMasterItemId(this ModalItemDetail model, uint masterItemId, int number)
    {
        model.hasUseButton = false;
        var item = new Item();
        item.UpdateByMasterId(masterItemId);
        item.number = number;
        model.item = item;
        model.amount = number.ToString(CultureInfo.InvariantCulture);
    }
}
