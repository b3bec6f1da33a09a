using Engine;
using Nemor;
using BattleOverlayClearReward = Nemor.ViewModel.BattleOverlayClearReward;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

/// <summary>Fills the first-clear reward overlay from one reward row.</summary>
public static class BattleOverlayClearRewardViewModelExtension
{
    public static void Update(this BattleOverlayClearReward model, MasterCommonRewardRow row)
    {
        if (row != null)
            model.Update(row.Type, row.Value, row.Level, row.Amount);
    }

    public static void Update(this BattleOverlayClearReward model, RewardType type, uint value, uint level, uint amount)
    {
        switch (type)
        {
            case RewardType.GEM
            or RewardType.CRENN
            or RewardType.TIP
            or RewardType.RANK_POINT
            or RewardType.TITLE
            or RewardType.CHARACTER_VARIATION:
                model.rewardType = IconButtonType.Item;
                model.getItem.UpdateByRewardType(type);
                break;
            case RewardType.ITEM:
                model.rewardType = IconButtonType.Item;
                model.getItem.UpdateByMasterId(value);
                break;
            case RewardType.VEK:
                model.rewardType = IconButtonType.Vek;
                model.getVek.UpdateForReward(value, (int)level, Nemor.ViewModel.VEK.VekNumType.None, (int)amount);
                break;
            case RewardType.GEAR:
                model.rewardType = IconButtonType.Gear;
                model.getGear.InitializeForReward(
                    value,
                    (int)level,
                    Nemor.ViewModel.Gear.GearNumType.None,
                    (int)amount
                );
                break;
            case RewardType.EMBLEM:
                model.rewardType = IconButtonType.Emblem;
                model.getEmblem.UpdateForReward(value);
                break;
            default:
                Log.Error(OverlayMessages.Unsupported(type));
                break;
        }
        model.getItem.number = (int)amount;
    }
}
