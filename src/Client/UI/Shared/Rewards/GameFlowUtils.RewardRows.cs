using System;
using System.Globalization;
using Engine;
using Nemor;
using Nemor.ViewModel;
using ExchangeItem = Nemor.ViewModel.TokenShop.ExchangeItem;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;
using PickUpItem = Nemor.ViewModel.LotteryPickUp.PickUpItem;
using WeeklyReward = Nemor.ViewModel.MissionTop.WeeklyReward;

/// <summary>The reward rows of the gift box, the missions, the token market, the lottery's featured prizes and
/// the event rewards, each in the model of its kind.</summary>
public static partial class GameFlowUtils
{
    public const string UnsupportedGiftRewardType = "unsupported gift reward type :";
    public const string UnsupportedMissionRewardFormat = "not supported reward-type:{0}, masterMissionRewardId:{1}";
    public const string TokenPossessionFormat = "{0} 所持数×{1}";
    public const string LimitFormat = "限定 {0}個";
    public const string LimitLeftFormat = "あと {0}個";
    public const string CloseAtFormat = "期限:{0}";
    public const string CloseAtDateFormat = "M/d H:m";
    private const string TwoLineAmountFormat = "{0}\n×{1}";

    // Every item-kind type, event points included: what gifts and missions show as an item.
    private static bool IsItemOrPointReward(RewardType type) =>
        IsPlainItemReward(type) || type == RewardType.EVENT_POINT;

    /// <summary>
    /// What one reward list fills for each kind of icon; a kind left without a fill is one the list cannot show.
    /// <see cref="IsItem"/> says which types the list draws as an item; <see cref="Item"/> gets the type.
    /// </summary>
    internal sealed class RewardIconFill
    {
        public Func<RewardType, bool> IsItem;
        public Action<RewardType> Item;
        public Action Vek;
        public Action Gear;
        public Action Character;
        public Action Emblem;
    }

    /// <summary>Runs the fill of the reward's kind and gives the icon it is drawn with, or null for a kind the list
    /// cannot show (nothing is filled then).</summary>
    internal static IconButtonType? FillRewardIcon(RewardType type, RewardIconFill fill)
    {
        if (fill.Item is not null && fill.IsItem(type))
        {
            fill.Item(type);
            return IconButtonType.Item;
        }
        var (icon, kind) = type switch
        {
            RewardType.VEK => (IconButtonType.Vek, fill.Vek),
            RewardType.GEAR => (IconButtonType.Gear, fill.Gear),
            RewardType.CHARACTER => (IconButtonType.Chara, fill.Character),
            RewardType.EMBLEM => (IconButtonType.Emblem, fill.Emblem),
            _ => (IconButtonType.Item, null),
        };
        if (kind is null)
            return null;
        kind();
        return icon;
    }

    /// <summary>A gift of the gift box, or null for a reward the box cannot show.</summary>
    public static Gift CreateGiftViewModel(GameData.Gift gift)
    {
        var server = gift.server;
        var model = new Gift
        {
            id = server.id,
            amount = server.amount,
            expireDate = string.IsNullOrEmpty(server.expire_date)
                ? ""
                : UIUtils.GetExpireRemainTimeString(server.expire_date),
            // A gift sent without a reason has none from the server; its description shows empty.
            description = UIUtils.ConvertNewLineCode(server.reason ?? ""),
        };
        var icon = FillRewardIcon(
            (RewardType)server.reward_type,
            new RewardIconFill
            {
                IsItem = IsItemOrPointReward,
                Item = _ => model.rewardItem.UpdateByGift(gift),
                Vek = () => model.rewardVek.UpdateByGift(gift),
                Gear = () => model.rewardGear.InitializeByGift(gift),
                Character = () => model.rewardCharacter.InitializeForGift(gift),
                Emblem = () => model.rewardEmblem.UpdateByGift(gift),
            }
        );
        if (icon is null)
        {
            Log.Warning(UnsupportedGiftRewardType + (RewardType)server.reward_type);
            return null;
        }
        model.type = icon.Value;
        return model;
    }

    /// <summary>A mission's reward with its name; the amount is set even for a reward the row cannot show.</summary>
    public static void SetReward(Mission mission, MasterMissionRewardRow row)
    {
        var icon = FillRewardIcon(
            row.Type,
            new RewardIconFill
            {
                IsItem = IsItemOrPointReward,
                Item = type =>
                {
                    mission.rewardItem = new Item();
                    mission.rewardItem.UpdateForReward(type, row.Value);
                    mission.textRewardName = mission.rewardItem.name;
                },
                Vek = () =>
                {
                    mission.rewardVek.UpdateForReward(row.Value, (int)row.Level, VEK.VekNumType.None, 1);
                    mission.textRewardName = mission.rewardVek.name;
                },
                Gear = () =>
                {
                    mission.rewardGear.InitializeForReward(row.Value, (int)row.Level, Gear.GearNumType.None, 1);
                    mission.textRewardName = mission.rewardGear.name;
                },
                Character = () =>
                {
                    mission.rewardChara.InitializeForMission(row);
                    mission.textRewardName = mission.rewardChara.name;
                },
                Emblem = () =>
                {
                    mission.rewardEmblem.UpdateForReward(row.Value);
                    mission.textRewardName = mission.rewardEmblem.name;
                },
            }
        );
        if (icon is null)
            WarnMissionReward(row);
        else
            mission.rewardType = icon.Value;
        mission.numReward = (int)row.Amount;
    }

    /// <summary>A clear-count reward of the weekly missions, its amount on the icon.</summary>
    public static void SetWeeklyReward(WeeklyReward reward, MasterMissionRewardRow row)
    {
        var amount = (int)row.Amount;
        var icon = FillRewardIcon(
            row.Type,
            new RewardIconFill
            {
                IsItem = IsItemOrPointReward,
                Item = type =>
                {
                    reward.rewardItem = new Item();
                    reward.rewardItem.UpdateForReward(type, row.Value, amount);
                },
                Vek = () => reward.rewardVek.UpdateForReward(row.Value, (int)row.Level, VEK.VekNumType.Get, amount),
                Gear = () =>
                    reward.rewardGear.InitializeForReward(row.Value, (int)row.Level, Gear.GearNumType.Get, amount),
                Emblem = () => reward.rewardEmblem.UpdateForReward(row.Value),
            }
        );
        if (icon is null)
            WarnMissionReward(row);
        else
            reward.rewardType = icon.Value;
    }

    private static void WarnMissionReward(MasterMissionRewardRow row) =>
        Log.Warning(string.Format(CultureInfo.InvariantCulture, UnsupportedMissionRewardFormat, row.Type, row.Id));

    /// <summary>
    /// An offer of the token market: its goods, price in its token, what the player holds of that token, the
    /// limits left and the closing time in Japan time. Goods that are not one item, VEK or gear show as a package.
    /// </summary>
    public static ExchangeItem CreateShopItemViewModel(MasterShopItemReward rewards, MasterShopItemRow row, bool isNew)
    {
        GameData.instance.shops.TryGetValue(row.Id, out var record);
        var count = record?.count ?? 0;
        var dailyCount = record?.daily_count ?? 0;
        var model = new ExchangeItem
        {
            id = row.Id,
            // A row may leave its name or description out; a missing one shows as empty.
            name = row.Name ?? "",
            description = UIUtils.ConvertNewLineCode(row.Description ?? ""),
        };
        SetShopItemCurrency(model, row);
        model.isNew = isNew;
        // A row without a tag shows no ribbon.
        model.ribbonAssetString = row.TagImage ?? "";
        if (row.LimitCount != 0)
            SetShopItemLimit(model, (int)row.LimitCount, count);
        else if (row.DailyLimitCount != 0)
            SetShopItemLimit(model, (int)row.DailyLimitCount, dailyCount);
        model.closeAt = "";
        if (
            !string.IsNullOrEmpty(row.ClosedAt)
            && DateTime.TryParse(
                row.ClosedAt,
                CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
                out var closedAt
            )
        )
            model.closeAt = string.Format(
                CultureInfo.InvariantCulture,
                CloseAtFormat,
                UIUtils.ToJstDateTime(closedAt).ToString(CloseAtDateFormat, CultureInfo.InvariantCulture)
            );
        model.itemType = ExchangeItem.ItemType.PackageItem;
        // A row without an icon of its own leaves the package picture empty; its goods then decide what shows.
        model.packageAssetString = row.IconImage ?? "";
        if (!string.IsNullOrEmpty(row.IconImage))
            return model;
        // With the goods table not loaded there are no goods rows, and the offer stays a package.
        var goods = rewards?.Find(row.MasterShopItemRewardId);
        if (goods is not { Count: > 0 })
            return model;
        var first = goods[0];
        switch (first.Type)
        {
            case var type when IsPlainItemReward(type):
                model.itemType = ExchangeItem.ItemType.Item;
                model.item.UpdateForReward(type, first.Value);
                break;
            case RewardType.VEK:
                model.itemType = ExchangeItem.ItemType.VEK;
                model.vek.UpdateForReward(first.Value, (int)first.Level, VEK.VekNumType.None, 1);
                break;
            case RewardType.GEAR:
                model.itemType = ExchangeItem.ItemType.Gear;
                model.gear.InitializeForReward(first.Value, (int)first.Level, Gear.GearNumType.None, 1);
                break;
            default:
                Log.Warning(UnsupportedItemRewardType + first.Type);
                break;
        }
        return model;
    }

    private static void SetShopItemCurrency(ExchangeItem model, MasterShopItemRow row)
    {
        var price = row.Price.ToString(CultureInfo.InvariantCulture);
        switch (row.CurrencyType)
        {
            case CurrencyType.ITEM:
                var items = MasterItemExtension.GetLoader().asset;
                var token = items?.Find(row.CurrencyValue);
                if (items == null)
                    Log.Warning("masterItem not found.");
                else if (token == null)
                    Log.Warning("masterItemRow not found:" + row.CurrencyValue.ToString(CultureInfo.InvariantCulture));
                var tokenName = token?.Name ?? "";
                // The market's offer builder counts the holding from the player's own record of the token, and a
                // limit-break piece never shows it: without a record the card shows the price alone, where a count of
                // 0 would put a holding line on every offer whose token the player has never had.
                var held = GameDataUtils.GetItemDataByMasterItemId(row.CurrencyValue);
                if (held != null && held.masterItem.Category != ItemCategory.CHARACTER_LIMIT_BREAK_PIECE)
                    model.tokenPossessionAmount = string.Format(
                        CultureInfo.InvariantCulture,
                        TokenPossessionFormat,
                        tokenName,
                        held.server.amount
                    );
                model.tokenIconAssetString = token?.ImageName ?? "";
                model.price = price;
                break;
            case CurrencyType.TIP:
                model.tokenPossessionAmount = "";
                model.tokenIconAssetString = UIUtils.GetTipImageAssetString();
                model.price = price;
                break;
        }
    }

    private static void SetShopItemLimit(ExchangeItem model, int limit, int bought)
    {
        model.isPurchased = bought >= limit;
        model.info1 = string.Format(CultureInfo.InvariantCulture, LimitFormat, limit);
        model.info2 = string.Format(CultureInfo.InvariantCulture, LimitLeftFormat, Math.Max(limit - bought, 0));
    }

    /// <summary>A featured prize of a lottery at its best, or null for a kind the page cannot show.</summary>
    public static PickUpItem CreatePickUpItemViewModel(MasterLotteryItemRow row)
    {
        var model = new PickUpItem();
        switch (row.Type)
        {
            case >= RewardType.GEM and <= RewardType.ITEM:
                model.itemType = ItemType.ITEM;
                model.item.UpdateForReward(row.Type, row.Value);
                model.amount = row.Amount.ToString(CultureInfo.InvariantCulture);
                break;
            case RewardType.VEK:
                model.itemType = ItemType.VEK;
                model.vek.InitializeForLottery(row.Value);
                break;
            case RewardType.GEAR:
                model.itemType = ItemType.GEAR;
                model.gear.InitializeForLottery(row.Value);
                break;
            case RewardType.CHARACTER:
                model.itemType = ItemType.CHARACTER;
                model.character.InitializeForLotteryPickup(row);
                break;
            default:
                Log.Warning(UnsupportedRewardType + row.Type);
                return null;
        }
        model.useIconPickUp = row.Pickup;
        return model;
    }

    /// <summary>One reward of an event ranking band with its name and count, or null for a kind it cannot show.</summary>
    public static RankReward CreateRankRewardViewModel(MasterEventRankingRewardRow row)
    {
        var model = new RankReward();
        var amount = (int)row.Amount;
        var icon = FillRewardIcon(
            row.Type,
            new RewardIconFill
            {
                IsItem = IsPlainItemReward,
                Item = type =>
                {
                    model.rewardItem = new Item();
                    if (type == RewardType.TITLE)
                    {
                        model.rewardItem.UpdateForReward(RewardType.TITLE, row.Value);
                        model.rewardItem.isUseNum = false;
                        model.textName = UIUtils.GetTitleText(row.Value);
                        return;
                    }
                    model.rewardItem.UpdateForReward(type, row.Value);
                    model.rewardItem.number = amount;
                    model.rewardItem.isUseNum = true;
                    model.textName = Amounted(model.rewardItem.name, model.rewardItem.number);
                },
                Vek = () =>
                {
                    model.rewardVek = new VEK();
                    model.rewardVek.UpdateForReward(row.Value, (int)row.Level, VEK.VekNumType.Get, 1);
                    model.rewardVek.numGet = amount;
                    model.textName = Amounted(model.rewardVek.name, model.rewardVek.numGet);
                },
                Gear = () =>
                {
                    model.rewardGear = new Gear();
                    model.rewardGear.InitializeForReward(row.Value, (int)row.Level, Gear.GearNumType.Get, 1);
                    model.rewardGear.numGet = amount;
                    model.textName = Amounted(model.rewardGear.name, model.rewardGear.numGet);
                },
                Emblem = () =>
                {
                    model.rewardEmblem = new Emblem();
                    model.rewardEmblem.UpdateForReward(row.Value);
                    model.textName = model.rewardEmblem.name;
                },
            }
        );
        return Shown(model, row.Type, icon, (shown, kind) => shown.rewardType = kind);
    }

    /// <summary>
    /// One row of an event's point rewards: the points it needs, whether they are reached, and its name with the
    /// count on a second line. A scenario unlock names the quest's number and, when the quest exists, its name.
    /// </summary>
    public static ModalRewardList.Reward CreateModalRewardListRewardViewModel(
        MasterEventPointRewardRow row,
        int requiredPoint,
        bool isGet,
        int questNumber = 0
    )
    {
        var model = new ModalRewardList.Reward { numNeed = requiredPoint, isGet = isGet };
        var amount = (int)row.Amount;
        var icon = FillRewardIcon(
            row.Type,
            new RewardIconFill
            {
                IsItem = type => IsPlainItemReward(type) || type == RewardType.QUEST,
                Item = type =>
                {
                    model.textRewardName = ModalRewardItemName(model.rewardItem, type, row.Value, amount, questNumber);
                    model.rewardItem.isUseNum = false;
                },
                Vek = () =>
                {
                    model.rewardVek.UpdateForReward(row.Value, (int)row.Level, VEK.VekNumType.None, 1);
                    model.rewardVek.numGet = amount;
                    model.textRewardName = TwoLines(model.rewardVek.name, model.rewardVek.numGet);
                },
                Gear = () =>
                {
                    model.rewardGear.InitializeForReward(row.Value, (int)row.Level, Gear.GearNumType.None, 1);
                    model.rewardGear.numGet = amount;
                    model.textRewardName = TwoLines(model.rewardGear.name, model.rewardGear.numGet);
                },
                Emblem = () =>
                {
                    model.rewardEmblem.UpdateForReward(row.Value);
                    model.textRewardName = model.rewardEmblem.name;
                },
            }
        );
        return Shown(model, row.Type, icon, (shown, kind) => shown.rewardType = kind);
    }

    // The model drawn with its icon kind, or null after a warning for a kind the list cannot show.
    private static T Shown<T>(T model, RewardType type, IconButtonType? icon, Action<T, IconButtonType> setIcon)
        where T : class
    {
        if (icon is null)
        {
            Log.Warning(UnsupportedRewardType + type);
            return null;
        }
        setIcon(model, icon.Value);
        return model;
    }

    // Fills an item-drawn point reward and gives its name: a title's text, a scenario unlock with its quest, or the
    // item with its count on a second line.
    private static string ModalRewardItemName(Item item, RewardType type, uint value, int amount, int questNumber)
    {
        switch (type)
        {
            case RewardType.TITLE:
                item.UpdateForReward(RewardType.TITLE, value);
                return UIUtils.GetTitleText(value);
            case RewardType.QUEST:
                item.UpdateForReward(RewardType.QUEST, value);
                var name = ScenarioUnlockText + questNumber.ToString(CultureInfo.InvariantCulture);
                return MasterQuestExtension.GetLoader().asset?.Find(value) is { } quest
                    ? name + "\n" + quest.Name
                    : name;
            default:
                item.UpdateForReward(type, value, amount);
                return TwoLines(item.name, item.number);
        }
    }

    private static string TwoLines(string name, int amount) =>
        string.Format(CultureInfo.InvariantCulture, TwoLineAmountFormat, name, amount);
}
