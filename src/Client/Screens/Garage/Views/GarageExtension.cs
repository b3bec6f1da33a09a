/*
 * Turns the records in GameData into the view models that the garage shows. Initialize picks the
 * tab, and Update then rebuilds that tab's list alone, so the states call Update whenever the
 * store or the sort has changed. Characters and weapons are filtered and then sorted, gear is only
 * sorted, and items keep the store's order. Drawing is left to the caller, which has to call the
 * view's UpdateView afterwards.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Nemor;
using Nemor.ViewModel;
using Character = Nemor.ViewModel.Character;
using Gear = Nemor.ViewModel.Gear;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;
using Item = Nemor.ViewModel.Item;
using VEK = Nemor.ViewModel.VEK;

/// <summary>Builds the garage's lists anew from the store, filtered and sorted by the tab's sort model.</summary>
public static class GarageExtension
{
    public static void Initialize(this Garage viewModel, IconButtonType type)
    {
        // Must be set before Update, which chooses the list by it.
        viewModel.tabType = type;
        viewModel.Update();
    }

    /// <summary>Rebuilds the list of the current tab.</summary>
    public static void Update(this Garage viewModel)
    {
        // The other tabs' lists keep their earlier contents until their own tab is updated. A type
        // without a case changes nothing.
        switch (viewModel.tabType)
        {
            case IconButtonType.Chara:
                viewModel.UpdateChara();
                break;
            case IconButtonType.Vek:
                viewModel.UpdateVEK();
                break;
            case IconButtonType.Gear:
                viewModel.UpdateGear();
                break;
            case IconButtonType.Item:
                viewModel.UpdateItem();
                break;
        }
    }

    public static void UpdateChara(this Garage viewModel)
    {
        // ToList makes a new list, so sorting it leaves the store's own order alone.
        var records = GameData.instance.characters.Values.ToList();
        var sortModel = viewModel.characterSortModel;
        records = records.FindAll(sortModel.CreateFilter());
        records.Sort(sortModel.CreateSort());
        viewModel.charas =
        [
            .. records.Select(record =>
            {
                var model = new Character();
                model.InitializeWithoutEquip(record.server.id, true, false, false, false);
                return model;
            }),
        ];
    }

    public static void UpdateVEK(this Garage viewModel)
    {
        // The unfiltered list is kept for the counter: with 120 weapons of which 30 pass the
        // filter, veks holds 30 entries and numVek is 120.
        var all = GameData.instance.veks.Values.ToList();
        var records = all.FindAll(viewModel.vekSortModel.CreateFilter());
        records.Sort(viewModel.vekSortModel.CreateSort());
        viewModel.veks =
        [
            .. records.Select(record =>
            {
                var model = new VEK();
                model.Initialize(record.server.id);
                // Blanked after Initialize, so that no name set there remains in the garage's
                // cells.
                model.equippedCharacterName = "";
                return model;
            }),
        ];
        viewModel.numVek = all.Count;
        // Shows 0 as the limit while no player record is loaded, instead of failing.
        viewModel.numVekMax = GameData.instance.player?.max_vek ?? 0;
    }

    public static void UpdateGear(this Garage viewModel)
    {
        var records = GameData.instance.gears.Values.ToList();
        records.Sort(viewModel.gearSortModel.CreateSort());
        viewModel.gears =
        [
            .. records.Select(record =>
            {
                var model = new Gear();
                model.Initialize(record.server.id);
                model.equippedCharacterName = "";
                return model;
            }),
        ];
        // No filter is applied to gear, so the count of the sorted records is also the total
        // owned.
        viewModel.numGear = records.Count;
        viewModel.numGearMax = GameData.instance.player?.max_gear ?? 0;
    }

    /// <summary>Items in the store's order; a record without any left is skipped with a warning.</summary>
    public static void UpdateItem(this Garage viewModel)
    {
        var list = new List<Item>();
        foreach (var record in GameData.instance.items.Values)
        {
            // An amount of 1 is the smallest that gets a cell; 0 or less is logged and passed
            // over, and the loop goes on with the next record.
            if (record.server.amount < 1)
            {
                Log.Warning("Item amount lower equal than zero. masterItemId=" + record.server.master_item_id);
                continue;
            }
            var model = new Item();
            model.Update(record, true);
            list.Add(model);
        }
        viewModel.items = [.. list];
    }
}
