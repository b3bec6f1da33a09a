using System.Collections.Generic;
using System.Linq;
using Nemor;
using Nemor.ViewModel;
using Gear = Nemor.ViewModel.Gear;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;
using Item = Nemor.ViewModel.Item;
using VEK = Nemor.ViewModel.VEK;

/// <summary>
/// Builds the sell selection modal's lists from the store and keeps its choice and totals. Every chosen piece is held
/// by its owned id: a rebuilt list moves the choice's places with it, so a sale always names what the player chose.
/// </summary>
public static class ModalSellExtension
{
    /// <summary>Most pieces one sale takes.</summary>
    public const int SelectLimit = 20;

    public static void Initialize(this ModalSell viewModel, IconButtonType type)
    {
        viewModel.iconButtonType = type;
        viewModel.Update();
    }

    /// <summary>
    /// Lists the kind again from the store in the order of its sort model, the choice kept: each chosen piece keeps
    /// its amount and takes its new place in the list.
    /// </summary>
    public static void Update(this ModalSell viewModel)
    {
        viewModel.numSelectLimit = SelectLimit;
        switch (viewModel.iconButtonType)
        {
            case IconButtonType.Vek:
                // A chosen piece that may no longer be sold leaves the choice here: kept, it would stay marked until
                // the request refused the whole sale into the fatal-error state for a piece the list already knows.
                viewModel.sellInfoList.RemoveAll(entry => !GameDataUtils.CanVEKSell(entry.id));
                viewModel.veks = GetVEKList(viewModel.vekSortModel, ChosenIds(viewModel), chosenFirst: false);
                Reindex(viewModel, viewModel.veks.Select(vek => vek.id).ToList());
                break;
            case IconButtonType.Gear:
                viewModel.sellInfoList.RemoveAll(entry => !GameDataUtils.CanGearSell(entry.id));
                viewModel.gears = GetGearList(viewModel.gearSortModel, ChosenIds(viewModel), chosenFirst: false);
                Reindex(viewModel, viewModel.gears.Select(gear => gear.id).ToList());
                break;
            case IconButtonType.Item:
                viewModel.items = GetItemList();
                break;
        }
        viewModel.UpdateSellInfo();
    }

    /// <summary>The totals of the choice; a piece the store no longer holds adds nothing.</summary>
    public static void UpdateSellInfo(this ModalSell viewModel)
    {
        switch (viewModel.iconButtonType)
        {
            case IconButtonType.Vek:
                var veks = viewModel.GetSellVEKAmounts();
                viewModel.numCrenn = GameDataUtils.GetTotalVEKSellGainCrenn(veks);
                viewModel.numTip = GameDataUtils.GetTotalVEKSellGainTip(veks);
                break;
            case IconButtonType.Gear:
                var gears = viewModel.GetSellGearAmounts();
                viewModel.numCrenn = GameDataUtils.GetTotalGearSellGainCrenn(gears);
                viewModel.numTip = GameDataUtils.GetTotalGearSellGainTip(gears);
                break;
            case IconButtonType.Item:
                long crenn = 0;
                long tips = 0;
                foreach (var item in viewModel.items)
                {
                    if (item.numSell == 0)
                        continue;
                    crenn += GameDataUtils.GetItemSellGainCrenn(item.id, (uint)item.numSell);
                    tips += GameDataUtils.GetItemSellGainTips(item.id, (uint)item.numSell);
                }
                // Many stacks of a dear item can pass what the totals' numbers hold: they stop at the largest rather
                // than wrap round to a negative gain.
                viewModel.numCrenn = (int)System.Math.Min(crenn, int.MaxValue);
                viewModel.numTip = (int)System.Math.Min(tips, int.MaxValue);
                break;
        }
    }

    /// <summary>Lists again after the sort model changed: the chosen pieces first, never filtered out, renumbered in
    /// the new order with their amounts kept.</summary>
    public static void Sort(this ModalSell viewModel)
    {
        switch (viewModel.iconButtonType)
        {
            case IconButtonType.Vek:
                var vekChoice = viewModel.sellInfoList.ToList();
                viewModel.veks = GetVEKList(viewModel.vekSortModel, ChosenIds(viewModel), chosenFirst: true);
                Renumber(viewModel, vekChoice, viewModel.veks.Select(vek => vek.id).ToList());
                break;
            case IconButtonType.Gear:
                var gearChoice = viewModel.sellInfoList.ToList();
                viewModel.gears = GetGearList(viewModel.gearSortModel, ChosenIds(viewModel), chosenFirst: true);
                Renumber(viewModel, gearChoice, viewModel.gears.Select(gear => gear.id).ToList());
                break;
            case IconButtonType.Item:
                viewModel.items = GetItemList();
                break;
        }
    }

    public static void ResetSellInfo(this ModalSell viewModel)
    {
        if (viewModel.iconButtonType == IconButtonType.Item)
            foreach (var item in viewModel.items)
                item.numSell = 0;
        else
            viewModel.sellInfoList.Clear();
        viewModel.numCrenn = 0;
        viewModel.numTip = 0;
        viewModel.UpdateSellInfo();
    }

    public static bool isSelected(this ModalSell viewModel, int index) =>
        viewModel.sellInfoList.Any(entry => entry.index == index);

    /// <summary>Whether the piece with that owned id is in the choice (never for items).</summary>
    public static bool IsSelected(this ModalSell viewModel, uint id) =>
        viewModel.iconButtonType is IconButtonType.Vek or IconButtonType.Gear
        && viewModel.sellInfoList.Any(entry => entry.id == id);

    public static uint[] GetSelectIds(this ModalSell viewModel) =>
        viewModel.iconButtonType is IconButtonType.Vek or IconButtonType.Gear
            ? [.. viewModel.sellInfoList.Select(entry => entry.id)]
            : [];

    /// <summary>The chosen weapons with their amounts, in the order they were chosen.</summary>
    public static VEKAmountStruct[] GetSellVEKAmounts(this ModalSell viewModel) =>
        viewModel.iconButtonType == IconButtonType.Vek
            ?
            [
                .. viewModel.sellInfoList.Select(entry => new VEKAmountStruct
                {
                    vek_id = entry.id,
                    amount = entry.amount,
                }),
            ]
            : [];

    public static GearAmountStruct[] GetSellGearAmounts(this ModalSell viewModel) =>
        viewModel.iconButtonType == IconButtonType.Gear
            ?
            [
                .. viewModel.sellInfoList.Select(entry => new GearAmountStruct
                {
                    gear_id = entry.id,
                    amount = entry.amount,
                }),
            ]
            : [];

    /// <summary>Copies of the listed items with a count chosen, in list order.</summary>
    public static List<Item> GetSellItems(this ModalSell viewModel) =>
        [.. viewModel.items.Where(item => item.numSell > 0).Select(item => item.Clone())];

    public static Item FindItem(this ModalSell viewModel, uint id) =>
        viewModel.items.FirstOrDefault(item => item.id == id);

    /// <summary>Whether a gain would take the player's Crenn past the cap; reaching the cap is not past it.</summary>
    public static bool WillOverCrenn(int gainCrenn)
    {
        var table = MasterPlayerParameterExtension.GetInstance();
        // An empty or unloaded parameter table has no current row to read a cap from; with no cap nothing is past it.
        var max = table is { DataLength: > 0 } ? table.GetMaxCrenn() : uint.MaxValue;
        var held = GameData.instance?.player?.crenn ?? 0;
        // Added wide: near the cap a 32-bit sum would wrap below it and the warning would never show.
        return (long)held + gainCrenn > max;
    }

    public static bool WillOverCrenn(this ModalSell viewModel) => WillOverCrenn(viewModel.numCrenn);

    private static HashSet<uint> ChosenIds(ModalSell viewModel) =>
        [.. viewModel.sellInfoList.Select(entry => entry.id)];

    // Each chosen piece points at its place in the rebuilt list; its id names it, its place follows.
    private static void Reindex(ModalSell viewModel, List<uint> listed)
    {
        foreach (var entry in viewModel.sellInfoList)
            entry.index = listed.IndexOf(entry.id);
    }

    // The chosen pieces stand first in the list, in the order of the list; each keeps its amount.
    private static void Renumber(ModalSell viewModel, List<ModalSell.SellInfo> choice, List<uint> listed)
    {
        viewModel.sellInfoList.Clear();
        var amounts = choice.ToDictionary(entry => entry.id, entry => entry.amount);
        for (var i = 0; i < listed.Count && viewModel.sellInfoList.Count < choice.Count; i++)
            if (amounts.TryGetValue(listed[i], out var amount))
                viewModel.sellInfoList.Add(
                    new ModalSell.SellInfo
                    {
                        id = listed[i],
                        index = i,
                        amount = amount,
                    }
                );
    }

    // Every held weapon, sorted and filtered by the model. A chosen one is never filtered out: a sort keeps it in the
    // list, and a rebuild that dropped it would leave it chosen but unseen; after a sort the chosen ones stand first.
    private static VEK[] GetVEKList(VEKSortModel sortModel, HashSet<uint> chosen, bool chosenFirst)
    {
        var records = GameData.instance.veks.Values.ToList();
        var compare = sortModel.CreateSort();
        records.Sort(
            (a, b) =>
            {
                var first = chosenFirst ? chosen.Contains(b.server.id).CompareTo(chosen.Contains(a.server.id)) : 0;
                return first != 0 ? first : compare(a, b);
            }
        );
        return
        [
            .. records
                .Where(vek => chosen.Contains(vek.server.id) || sortModel.isMatch(vek))
                .Select(record =>
                {
                    var model = new VEK();
                    model.Initialize(record.server.id);
                    model.isEquipped = record.isEquipped;
                    model.isLocked = record.isFavorite;
                    model.isUseEnabled = record.canSell;
                    return model;
                }),
        ];
    }

    private static Gear[] GetGearList(GearSortModel sortModel, HashSet<uint> chosen, bool chosenFirst)
    {
        var records = GameData.instance.gears.Values.ToList();
        var compare = sortModel.CreateSort();
        records.Sort(
            (a, b) =>
            {
                var first = chosenFirst ? chosen.Contains(b.server.id).CompareTo(chosen.Contains(a.server.id)) : 0;
                return first != 0 ? first : compare(a, b);
            }
        );
        return
        [
            .. records.Select(record =>
            {
                var model = new Gear();
                model.Initialize(record.server.id);
                model.isEquipped = record.isEquipped;
                model.isLocked = record.isFavorite;
                model.isUseEnabled = record.canSell;
                return model;
            }),
        ];
    }

    private static Item[] GetItemList() =>
        [
            .. GameData
                .instance.items.Values.Where(item => item.canSell)
                .Select(record =>
                {
                    var model = new Item();
                    model.Update(record, true);
                    return model;
                }),
        ];
}
