/*
 * Turns a reward's type, value, level and amount into the sub-model its kind needs, then records
 * which kind it was. The choice of kind lies with GameFlowUtils.FillRewardIcon, which is given one
 * callback per kind and returns the icon type, or null.
 */
using Engine;
using Nemor;
using BattleOverlayClearReward = Nemor.ViewModel.BattleOverlayClearReward;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

/// <summary>Fills the first-clear reward overlay from one reward row.</summary>
public static class BattleOverlayClearRewardViewModelExtension
{
    public static void Update(this BattleOverlayClearReward model, MasterCommonRewardRow row)
    {
        // A null row leaves the model as it was.
        if (row != null)
            model.Update(row.Type, row.Value, row.Level, row.Amount);
    }

    public static void Update(this BattleOverlayClearReward model, RewardType type, uint value, uint level, uint amount)
    {
        var icon = GameFlowUtils.FillRewardIcon(
            type,
            new GameFlowUtils.RewardIconFill
            {
                IsItem = GameFlowUtils.IsPlainItemReward,
                Item = itemType =>
                {
                    // Only a plain ITEM is looked up by its id; other item-like rewards are
                    // identified by their type alone, and value is not used.
                    if (itemType == RewardType.ITEM)
                        model.getItem.UpdateByMasterId(value);
                    else
                        model.getItem.UpdateByRewardType(itemType);
                },
                Vek = () =>
                    model.getVek.UpdateForReward(value, (int)level, Nemor.ViewModel.VEK.VekNumType.None, (int)amount),
                Gear = () =>
                    model.getGear.InitializeForReward(
                        value,
                        (int)level,
                        Nemor.ViewModel.Gear.GearNumType.None,
                        (int)amount
                    ),
                Emblem = () => model.getEmblem.UpdateForReward(value),
            }
        );
        // On an unsupported type rewardType keeps its previous value.
        if (icon is null)
            Log.Error(OverlayMessages.Unsupported(type));
        else
            model.rewardType = icon.Value;
        // Written after the callbacks, so it replaces any number they set.
        model.getItem.number = (int)amount;
    }
}
