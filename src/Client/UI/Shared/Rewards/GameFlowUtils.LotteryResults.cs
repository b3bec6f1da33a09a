using Engine;
using Nemor;
using Gear = Nemor.ViewModel.Gear;
using ResultItem = Nemor.ViewModel.LotteryResult.ResultItem;
using VEK = Nemor.ViewModel.VEK;
using ViewModelBase = Nemor.ViewModel.ViewModel;

public static partial class GameFlowUtils
{
    /// <summary>
    /// The result icons of one draw, in draw order. Draws without a master row and rewards of a type a result
    /// cannot show are left out: the result screen and the draw's staging read every entry, and an empty one would
    /// stop them.
    /// </summary>
    public static ResultItem[] CreateResultItemViewModels(
        LotteryDrawDataStruct drawData,
        IReadOnlyDictionary<uint, GameData.Character> characters
    )
    {
        var table = MasterLotteryItemExtension.GetLoader().asset;
        // A draw record that carries no item list (the field may be left out) has nothing to show.
        if (table == null || drawData?.lottery_items == null)
            return [];
        var counts = new Dictionary<uint, int>();
        var results = new List<ResultItem>();
        foreach (var drawn in drawData.lottery_items)
        {
            var row = table.Find(drawn.master_lottery_item_group_id, drawn.master_lottery_item_id);
            if (row == null)
                continue;
            var result =
                row.Type == RewardType.CHARACTER
                    ? CreateResultItemCharacterViewModel(drawn, row, characters, counts)
                    : CreateResultItemViewModel(drawn, row);
            if (result != null)
                results.Add(result);
        }
        return [.. results];
    }

    /// <summary>
    /// A drawn character; <paramref name="counts"/> holds how often each character came earlier in the draw and is
    /// advanced here.
    /// </summary>
    public static ResultItem CreateResultItemCharacterViewModel(
        LotteryItemStruct lotteryItem,
        MasterLotteryItemRow row,
        IReadOnlyDictionary<uint, GameData.Character> characters,
        Dictionary<uint, int> counts
    )
    {
        var key = row.Value;
        var count = counts.TryGetValue(key, out var earlier) ? earlier + 1 : 0;
        counts[key] = count;
        var result = new ResultItem { iconButtonType = ViewModelBase.IconButtonType.Chara, character = new() };
        result.character.InitializeForLotteryResult(lotteryItem, row, characters, count);
        return result;
    }

    /// <summary>A drawn item, weapon or gear; null (with a warning) for a type a lottery result cannot show.</summary>
    public static ResultItem CreateResultItemViewModel(LotteryItemStruct lotteryItem, MasterLotteryItemRow row)
    {
        var result = new ResultItem();
        switch (row.Type)
        {
            case >= RewardType.GEM and <= RewardType.ITEM:
                result.iconButtonType = ViewModelBase.IconButtonType.Item;
                result.item = new();
                result.item.UpdateForReward(row.Type, row.Value, (int)row.Amount);
                result.item.rarity = (int)row.AnimationRarity;
                return result;
            case RewardType.VEK:
                result.iconButtonType = ViewModelBase.IconButtonType.Vek;
                result.vek = new();
                result.vek.UpdateForReward(row.Value, (int)row.Level, VEK.VekNumType.None, (int)row.Amount);
                result.vek.vekNumType =
                    result.vek.category == VEK.VekCategory.NORMAL ? VEK.VekNumType.None : VEK.VekNumType.Get;
                result.vek.isNew = lotteryItem.is_new;
                return result;
            case RewardType.GEAR:
                result.iconButtonType = ViewModelBase.IconButtonType.Gear;
                result.gear = new();
                result.gear.InitializeForReward(row.Value, (int)row.Level, Gear.GearNumType.None, (int)row.Amount);
                result.gear.gearNumType =
                    result.gear.category == Gear.GearCategory.NORMAL ? Gear.GearNumType.None : Gear.GearNumType.Get;
                result.gear.isNew = lotteryItem.is_new;
                return result;
            default:
                Log.Warning("unsupported reward type :" + row.Type);
                return null;
        }
    }
}
