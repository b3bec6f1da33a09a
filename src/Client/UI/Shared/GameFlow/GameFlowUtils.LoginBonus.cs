using System.Globalization;
using Engine;
using Nemor;
using Nemor.ViewModel;

public static partial class GameFlowUtils
{
    public const string LoginBonusPeriodDateFormat = "yyyy/M/d";
    public const string LoginBonusPeriodFormat = "{0}～{1}";

    /// <summary>One day's cell: taken before today, stamped today, marked as the next one the day after.</summary>
    public static LoginBonusReward CreateLoginBonusRewardViewModel(
        MasterLoginBonusRewardRow reward,
        int day,
        int dayCount
    )
    {
        var model = new LoginBonusReward();
        var kind = RewardKindOf(reward.Type);
        if (kind is null)
            Log.Warning(LoginBonusUnsupportedReward + reward.Type);
        model.itemType = kind switch
        {
            LoginBonusRewardKind.Vek => LoginBonusReward.ItemType.VEK,
            LoginBonusRewardKind.Gear => LoginBonusReward.ItemType.Gear,
            LoginBonusRewardKind.Emblem => LoginBonusReward.ItemType.Emblem,
            _ => LoginBonusReward.ItemType.Item,
        };
        var level = (int)reward.Level;
        var amount = (int)reward.Amount;
        switch (kind)
        {
            case LoginBonusRewardKind.Item:
                model.item.UpdateForReward(reward.Type, reward.Value);
                break;
            case LoginBonusRewardKind.Vek:
                model.vek.UpdateForReward(reward.Value, level, VEK.VekNumType.Lv, amount);
                break;
            case LoginBonusRewardKind.Gear:
                model.gear.InitializeForReward(reward.Value, level, Gear.GearNumType.Lv, amount);
                break;
            case LoginBonusRewardKind.Emblem:
                model.emblem.UpdateForReward(reward.Value);
                break;
        }
        model.amount = amount;
        model.day = day.ToString(CultureInfo.InvariantCulture);
        model.isAcquired = day < dayCount;
        model.acquirableDay = GetAcquirableDay(day, dayCount);
        return model;
    }

    /// <summary>The close-up's picture set by the reward's kind; an unsupported type leaves the model as it was.</summary>
    public static void InitLoginBonusAcquireRewardViewModel(
        LoginBonusAcquireReward model,
        RewardType type,
        uint value,
        int level,
        int amount
    )
    {
        var kind = RewardKindOf(type);
        if (kind is null)
        {
            Log.Warning(LoginBonusUnsupportedReward + type);
            return;
        }
        model.rewardType = kind switch
        {
            LoginBonusRewardKind.Vek => LoginBonusAcquireReward.RewardIconType.Vek,
            LoginBonusRewardKind.Gear => LoginBonusAcquireReward.RewardIconType.Gear,
            LoginBonusRewardKind.Emblem => LoginBonusAcquireReward.RewardIconType.Emblem,
            _ => LoginBonusAcquireReward.RewardIconType.Item,
        };
        switch (kind)
        {
            case LoginBonusRewardKind.Item:
                model.getItem.UpdateForReward(type, value, amount);
                break;
            case LoginBonusRewardKind.Vek:
                model.getVek.UpdateForReward(value, level, VEK.VekNumType.Lv, amount);
                break;
            case LoginBonusRewardKind.Gear:
                model.getGear.InitializeForReward(value, level, Gear.GearNumType.Lv, amount);
                break;
            case LoginBonusRewardKind.Emblem:
                model.getEmblem.UpdateForReward(value);
                break;
        }
        // The close-up writes the reward's name and count under its picture; they are kept with the picture set.
        model.getAmount = amount;
        model.getName = RewardName(type, value);
    }

    // The reward's name as the received-rewards list names it, from the tables the process holds.
    private static string RewardName(RewardType type, uint id) =>
        ModalGetResult.GetRewardName(
            ModalGetResult.GetTable(MasterReward.GetRootAsMasterReward),
            ModalGetResult.GetTable(MasterVEK.GetRootAsMasterVEK),
            ModalGetResult.GetTable(MasterGear.GetRootAsMasterGear),
            ModalGetResult.GetTable(MasterItem.GetRootAsMasterItem),
            ModalGetResult.GetTable(MasterTitle.GetRootAsMasterTitle),
            ModalGetResult.GetTable(MasterEmblem.GetRootAsMasterEmblem),
            ModalGetResult.GetTable(MasterCharacter.GetRootAsMasterCharacter),
            ModalGetResult.GetTable(MasterCharacterVariation.GetRootAsMasterCharacterVariation),
            type,
            id
        );

    private const string LoginBonusUnsupportedReward = "unsupported reward type :";

    // How a login bonus pictures a reward: weapons, gear and emblems by their own kind, every counted or named
    // reward as an item; null for a type that a login bonus does not give.
    private enum LoginBonusRewardKind
    {
        Item,
        Vek,
        Gear,
        Emblem,
    }

    private static LoginBonusRewardKind? RewardKindOf(RewardType type) =>
        type switch
        {
            RewardType.GEM
            or RewardType.CRENN
            or RewardType.TIP
            or RewardType.RANK_POINT
            or RewardType.ITEM
            or RewardType.TITLE
            or RewardType.CHARACTER_VARIATION => LoginBonusRewardKind.Item,
            RewardType.VEK => LoginBonusRewardKind.Vek,
            RewardType.GEAR => LoginBonusRewardKind.Gear,
            RewardType.EMBLEM => LoginBonusRewardKind.Emblem,
            _ => null,
        };

    /// <summary>The opening and closing days in Japan time, or nothing unless the row has both.</summary>
    public static string LoginBonusPeriod(string openedAt, string closedAt)
    {
        if (string.IsNullOrEmpty(openedAt) || string.IsNullOrEmpty(closedAt))
            return "";
        // A date the table holds in no readable form shows no period rather than stopping the home's entry.
        if (!TryParseUtc(openedAt, out var opened) || !TryParseUtc(closedAt, out var closed))
            return "";
        return string.Format(
            CultureInfo.InvariantCulture,
            LoginBonusPeriodFormat,
            UIUtils.ToLocalizeDateTime(opened).ToString(LoginBonusPeriodDateFormat, CultureInfo.InvariantCulture),
            UIUtils.ToLocalizeDateTime(closed).ToString(LoginBonusPeriodDateFormat, CultureInfo.InvariantCulture)
        );
    }

    private static bool TryParseUtc(string text, out System.DateTime utc)
    {
        var parsed = System.DateTime.TryParse(
            text,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
            out utc
        );
        utc = System.DateTime.SpecifyKind(utc, System.DateTimeKind.Utc);
        return parsed;
    }
}
