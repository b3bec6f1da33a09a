/*
 * Sample data for the item icon, the item's detail window and the confirmation for paying with
 * gems. FillIcon gives the icon a new model and refreshes it, while the other two write into the
 * model that the window already has.
 */
using Nemor.ViewModel;

namespace Scenarios.Views;

/// <summary>The item views' samples: lamp oil held five times, chosen first, and a gem-paid refill of stamina.</summary>
public static class ItemViewSamples
{
    public static void FillIcon(ItemIconButton icon)
    {
        icon.viewModel = new Item
        {
            name = "灯火の油",
            assetString = "item_003",
            number = 5,
            isUseNum = true,
            isSelected = true,
            isNew = true,
        };
        // The selection index is set after the model is replaced and before the refresh, so that
        // the refresh works with both.
        icon.SetSelectionIndex(1);
        icon.RefreshImmediate();
    }

    public static void FillDetail(ModalItemDetailUIView view)
    {
        var model = view.viewModel;
        model.item = new Item
        {
            name = "灯火の油",
            assetString = "item_003",
            description = "ランタンに足すと、スタミナが30回復する。\n夜道を歩く旅人の必需品。",
        };
        // The window takes the amount as text, apart from the item. It repeats the 5 that FillIcon
        // gives as a number.
        model.amount = "5";
        model.hasUseButton = true;
        model.actReturn = () => { };
        model.actUseItem = () => { };
    }

    public static void FillConfirm(ModalUseItemConfirmUIView view)
    {
        var model = view.viewModel;
        model.consumedType = ModalUseItemConfirm.ConsumedType.AllGems;
        model.consumedAmount = 50;
        model.possessionChargeGemAmount = 120;
        model.possessionFreeGemAmount = 340;
        model.assetStringGemIcon = "gem";
        model.confirmMessage = "ジェムを50個使って\nスタミナを全回復しますか？";
        // Set by hand and not worked out from the amounts: 120 charged plus 340 free gems make
        // 460, which covers the price of 50. The message above also quotes the 50, so a new price
        // touches all of these.
        model.isEnoughPossesionGem = true;
        model.actOk = () => { };
        model.actReturn = () => { };
        model.actGemHistory = () => { };
        model.actLaw = () => { };
    }
}
