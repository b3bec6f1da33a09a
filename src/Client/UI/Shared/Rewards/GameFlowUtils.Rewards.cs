using System;
using System.Globalization;
using Engine;
using Nemor;
using Nemor.ViewModel;
using TokenShopItem = Nemor.ViewModel.ModalShopConfirm.TokenShopItem;

public static partial class GameFlowUtils
{
    public const string UnsupportedRewardType = "unsupported reward type : ";

    // The shop, drop and login-bonus builders word their warning without a space after the colon.
    public const string UnsupportedItemRewardType = "unsupported reward type :";
    public const string ScenarioUnlockText = "シナリオ解放";
    private const string AmountFormat = "{0}×{1}";

    /// <summary>Today on the current day, Next on the day after it, None on every other day.</summary>
    public static LoginBonusReward.AcquirableDay GetAcquirableDay(int dayCount, int currentDayCount) =>
        dayCount == currentDayCount ? LoginBonusReward.AcquirableDay.Today
        : dayCount == currentDayCount + 1 ? LoginBonusReward.AcquirableDay.Next
        : LoginBonusReward.AcquirableDay.None;

    // The item-kind types every reward screen shows: gems to items, titles and dresses.
    internal static bool IsPlainItemReward(RewardType type) =>
        type is >= RewardType.GEM and <= RewardType.ITEM or RewardType.TITLE or RewardType.CHARACTER_VARIATION;

    /// <summary>What a token-shop purchase gives, for its confirmation; another kind leaves the model empty.</summary>
    public static TokenShopItem CreateShopPurchaseItemViewModel(MasterShopItemRewardRow row)
    {
        var model = new TokenShopItem
        {
            vek = new VEK(),
            item = new Item(),
            gear = new Gear(),
        };
        switch (row.Type)
        {
            case var type when IsPlainItemReward(type):
                model.itemType = TokenShopItem.ItemType.ITEM;
                model.item.UpdateForReward(type, row.Value, (int)row.Amount);
                break;
            case RewardType.VEK:
                model.itemType = TokenShopItem.ItemType.VEK;
                model.vek.UpdateForReward(row.Value, (int)row.Level, VEK.VekNumType.None, 1);
                break;
            case RewardType.GEAR:
                model.itemType = TokenShopItem.ItemType.GEAR;
                model.gear.InitializeForReward(row.Value, (int)row.Level, Gear.GearNumType.None, 1);
                break;
            default:
                Log.Warning(UnsupportedItemRewardType + row.Type);
                break;
        }
        return model;
    }

    /// <summary>A quest drop with its count on the icon; the model is returned for every type.</summary>
    public static DropItem CreateDropItemViewModel(MasterDropRewardRow row)
    {
        var model = new DropItem();
        switch (row.Type)
        {
            case var type when IsPlainItemReward(type) || type == RewardType.EVENT_POINT:
                model.itemType = DropItem.ItemType.Item;
                model.item.UpdateForReward(type, row.Value);
                model.item.number = (int)row.Amount;
                model.item.isUseNum = true;
                break;
            case RewardType.VEK:
                model.itemType = DropItem.ItemType.VEK;
                model.vek.UpdateForReward(row.Value, (int)row.Level, VEK.VekNumType.Get, 1);
                model.vek.numGet = (int)row.Amount;
                break;
            case RewardType.GEAR:
                model.itemType = DropItem.ItemType.Gear;
                model.gear.InitializeForReward(row.Value, (int)row.Level, Gear.GearNumType.Get, 1);
                model.gear.numGet = (int)row.Amount;
                break;
            default:
                Log.Warning(UnsupportedItemRewardType + row.Type);
                break;
        }
        return model;
    }

    /// <summary>
    /// One event-point reward of the battle result, its name and count on one line; a scenario unlock names the
    /// quest's number. A type the page cannot show leaves the reward as it was.
    /// </summary>
    public static void SetBattleEventPointRewardViewModel(
        BattleEventPoint.Reward reward,
        MasterEventPointRewardRow row,
        int questNumber = 0
    )
    {
        switch (row.Type)
        {
            case RewardType.TITLE:
                reward.rewardType = ViewModel.IconButtonType.Item;
                reward.textRewardName = UIUtils.GetTitleText(row.Value);
                break;
            case var type when IsPlainItemReward(type):
                reward.rewardType = ViewModel.IconButtonType.Item;
                reward.rewardItem.UpdateForReward(type, row.Value, (int)row.Amount);
                reward.rewardItem.isUseNum = false;
                reward.textRewardName = Amounted(reward.rewardItem.name, reward.rewardItem.number);
                break;
            case RewardType.VEK:
                reward.rewardType = ViewModel.IconButtonType.Vek;
                reward.rewardVek.UpdateForReward(row.Value, (int)row.Level, VEK.VekNumType.None, 1);
                reward.rewardVek.numGet = (int)row.Amount;
                reward.textRewardName = Amounted(reward.rewardVek.name, reward.rewardVek.numGet);
                break;
            case RewardType.GEAR:
                reward.rewardType = ViewModel.IconButtonType.Gear;
                reward.rewardGear.InitializeForReward(row.Value, (int)row.Level, Gear.GearNumType.None, 1);
                reward.rewardGear.numGet = (int)row.Amount;
                reward.textRewardName = Amounted(reward.rewardGear.name, reward.rewardGear.numGet);
                break;
            case RewardType.EMBLEM:
                reward.rewardType = ViewModel.IconButtonType.Emblem;
                reward.rewardEmblem.UpdateForReward(row.Value);
                reward.textRewardName = reward.rewardEmblem.name;
                break;
            case RewardType.QUEST:
                reward.rewardType = ViewModel.IconButtonType.Item;
                reward.rewardItem.UpdateForReward(RewardType.QUEST, row.Value);
                reward.rewardItem.isUseNum = false;
                reward.textRewardName = ScenarioUnlockText + questNumber.ToString(CultureInfo.InvariantCulture);
                break;
            default:
                Log.Warning(UnsupportedRewardType + row.Type);
                break;
        }
    }

    private static string Amounted(string name, int amount) =>
        string.Format(CultureInfo.InvariantCulture, AmountFormat, name, amount);

    /// <summary>
    /// Tells the player why a request was refused, in the generic dialog on the default canvas; OK closes it and
    /// then calls <paramref name="onOk"/>. The caller owns the handle.
    /// </summary>
    public static UIView.Handler<ModalGenericUIView> OpenResponseWarningModal(
        FailedResponsePayload payload,
        Action onOk,
        UIViewPriority priority
    )
    {
        var handle = ModalGenericUIView.AddView(BATTLE_UI_CANVAS_NAME, priority);
        var view = handle.view;
        view.viewModel.modalType = ModalGeneric.ModalType.OK;
        FatalErrorStateTransitionExtends.ResponseErrorMessage(payload, out var header, out var main);
        view.viewModel.textHeader = header;
        view.viewModel.textMain = main;
        view.viewModel.actOk = () => view.ContaintsOut(() => onOk?.Invoke());
        view.Initialize();
        view.ContaintsIn();
        return handle;
    }
}
