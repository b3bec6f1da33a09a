/*
 * Turns the pieces chosen for a sale into the tiles and totals of the confirmation list, then
 * answers two checks from that result. Each InitializeFor method sets the kind and passes on to
 * the matching Update method, which replaces that kind's array and overwrites numCrenn and numTip.
 * The rarity check picks its array by the kind and the cap check reads numCrenn, so both need the
 * list filled first. Arrays of the other kinds are left as they were.
 */
using System.Collections.Generic;
using System.Linq;
using Nemor;
using Nemor.ViewModel;
using Gear = Nemor.ViewModel.Gear;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;
using Item = Nemor.ViewModel.Item;
using VEK = Nemor.ViewModel.VEK;

/// <summary>Fills the confirmation list from a choice and tells whether it holds rare pieces or passes the Crenn cap.</summary>
public static class ModalSellConformListExtension
{
    /// <summary>Rarities from this one up (above 3) are asked about before they are sold.</summary>
    public const int HighRarityFrom = 4;

    public static void InitializeForVEK(this ModalSellConfirmList viewModel, VEKAmountStruct[] vekAmounts)
    {
        viewModel.iconButtonType = IconButtonType.Vek;
        viewModel.UpdateVEKs(vekAmounts);
    }

    /// <summary>
    /// Leaves iconButtonType alone, so called by itself it suits only a list already set to
    /// weapons.
    /// </summary>
    public static void UpdateVEKs(this ModalSellConfirmList viewModel, VEKAmountStruct[] vekAmounts)
    {
        viewModel.veks =
        [
            .. vekAmounts.Select(amount =>
            {
                var model = new VEK();
                model.Initialize(amount.vek_id);
                // Read after Initialize, since the category decides the number type: Lv for NORMAL
                // weapons, Get for the others.
                model.vekNumType = model.category == VEK.VekCategory.NORMAL ? VEK.VekNumType.Lv : VEK.VekNumType.Get;
                model.numSell = amount.amount;
                return model;
            }),
        ];
        // Totals come from the same amounts as the tiles, so both describe one choice; pass the
        // full choice, as nothing is added to earlier totals.
        viewModel.numCrenn = GameDataUtils.GetTotalVEKSellGainCrenn(vekAmounts);
        viewModel.numTip = GameDataUtils.GetTotalVEKSellGainTip(vekAmounts);
    }

    public static void InitializeForGear(this ModalSellConfirmList viewModel, GearAmountStruct[] gearAmounts)
    {
        viewModel.iconButtonType = IconButtonType.Gear;
        viewModel.UpdateGears(gearAmounts);
    }

    public static void UpdateGears(this ModalSellConfirmList viewModel, GearAmountStruct[] gearAmounts)
    {
        viewModel.gears =
        [
            .. gearAmounts.Select(amount =>
            {
                var model = new Gear();
                model.Initialize(amount.gear_id);
                // As with weapons, the category is read only once Initialize has run.
                model.gearNumType =
                    model.category == Gear.GearCategory.NORMAL ? Gear.GearNumType.Lv : Gear.GearNumType.Get;
                model.numSell = amount.amount;
                return model;
            }),
        ];
        viewModel.numCrenn = GameDataUtils.GetTotalGearSellGainCrenn(gearAmounts);
        viewModel.numTip = GameDataUtils.GetTotalGearSellGainTip(gearAmounts);
    }

    public static void InitializeForItem(this ModalSellConfirmList viewModel, List<Item> items)
    {
        viewModel.iconButtonType = IconButtonType.Item;
        viewModel.UpdateItems(items);
    }

    /// <summary>Lists the items the store still holds, with what their chosen counts bring.</summary>
    public static void UpdateItems(this ModalSellConfirmList viewModel, List<Item> items)
    {
        var listed = new List<Item>();
        long crenn = 0;
        long tips = 0;
        foreach (var item in items)
        {
            // An item gone from the store gets neither a tile nor a share of the gains, which
            // keeps list and totals in step.
            if (!GameData.instance.items.TryGetValue(item.id, out var held))
                continue;
            listed.Add(item.Clone());
            // The cast comes before the multiplication: 50,000 sold at 50,000 each is
            // 2,500,000,000, past the int limit of 2,147,483,647, and would wrap before reaching
            // the long total.
            crenn += (long)item.numSell * held.masterItem.SellGainCrenn;
            tips += (long)item.numSell * held.masterItem.SellGainTip;
        }
        viewModel.items = [.. listed];
        // Summed wide and capped: a stack sold whole must not wrap the total round to a negative gain.
        viewModel.numCrenn = (int)System.Math.Min(crenn, int.MaxValue);
        viewModel.numTip = (int)System.Math.Min(tips, int.MaxValue);
    }

    /// <summary>Whether a listed weapon or gear is of rarity 4 or more; never for items.</summary>
    public static bool hasHighRarity(this ModalSellConfirmList viewModel) =>
        viewModel.iconButtonType switch
        {
            IconButtonType.Vek => viewModel.veks.Any(vek =>
                GameData.instance.veks.TryGetValue(vek.id, out var held)
                && held.masterVEKRarity?.Rarity >= HighRarityFrom
            ),
            IconButtonType.Gear => viewModel.gears.Any(gear =>
                GameData.instance.gears.TryGetValue(gear.id, out var held)
                && held.masterGearRarity?.Rarity >= HighRarityFrom
            ),
            _ => false,
        };

    /// <summary>
    /// Tests the total of the last Update call; with a cap of 1,000 and 900 held, a gain of 100
    /// gives false and 101 gives true.
    /// </summary>
    public static bool WillOverCrenn(this ModalSellConfirmList viewModel) =>
        ModalSellExtension.WillOverCrenn(viewModel.numCrenn);
}
