using Nemor;
using Nemor.ViewModel;

/// <summary>Fills the amount picker from the piece it counts: its copy, what is held, and the gains of the start amount.</summary>
public static class ModalSellItemExtension
{
    public static void Initialize(this ModalSellItem viewModel, Item item)
    {
        viewModel.category = ModalSellItem.Category.Item;
        viewModel.item = item.Clone();
        viewModel.item.isUseNum = false;
        viewModel.item.numSell = 0;
        viewModel.numPossession = item.number;
        viewModel.numSell = item.numSell;
        // The gain tables count in unsigned units; an amount below zero is none rather than a wrapped-round count.
        var quantity = (uint)System.Math.Max(item.numSell, 0);
        viewModel.numCrenn = (int)GameDataUtils.GetItemSellGainCrenn(item.id, quantity);
        viewModel.numTip = (int)GameDataUtils.GetItemSellGainTips(item.id, quantity);
    }

    public static void Initialize(this ModalSellItem viewModel, VEK vekModel, int amount)
    {
        viewModel.category = ModalSellItem.Category.VEK;
        viewModel.vek = vekModel.Clone();
        viewModel.vek.isSelected = false;
        viewModel.vek.vekNumType = VEK.VekNumType.None;
        viewModel.numPossession = vekModel.numGet;
        viewModel.numSell = amount;
        viewModel.numCrenn = GameDataUtils.GetVEKSellGainCrenn(vekModel.id, amount);
        viewModel.numTip = GameDataUtils.GetVEKSellGainTip(vekModel.id, amount);
    }

    public static void Initialize(this ModalSellItem viewModel, Gear gearModel, int amount)
    {
        viewModel.category = ModalSellItem.Category.Gear;
        viewModel.gear = gearModel.Clone();
        viewModel.gear.isSelected = false;
        viewModel.gear.gearNumType = Gear.GearNumType.None;
        viewModel.numPossession = gearModel.numGet;
        viewModel.numSell = amount;
        viewModel.numCrenn = GameDataUtils.GetGearSellGainCrenn(gearModel.id, amount);
        viewModel.numTip = GameDataUtils.GetGearSellGainTip(gearModel.id, amount);
    }
}
