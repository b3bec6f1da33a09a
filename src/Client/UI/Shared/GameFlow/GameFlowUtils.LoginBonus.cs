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
        var model = new LoginBonusReward
        {
            rewardType = reward.Type,
            value = reward.Value,
            level = (int)reward.Level,
            amount = (int)reward.Amount,
            day = day.ToString(CultureInfo.InvariantCulture),
            isAcquired = day < dayCount,
            acquirableDay = GetAcquirableDay(day, dayCount),
        };
        switch (reward.Type)
        {
            case RewardType.GEM
            or RewardType.CRENN
            or RewardType.TIP
            or RewardType.RANK_POINT
            or RewardType.ITEM
            or RewardType.TITLE
            or RewardType.CHARACTER_VARIATION:
                model.itemType = LoginBonusReward.ItemType.Item;
                break;
            case RewardType.VEK:
                model.itemType = LoginBonusReward.ItemType.VEK;
                break;
            case RewardType.GEAR:
                model.itemType = LoginBonusReward.ItemType.Gear;
                break;
            case RewardType.EMBLEM:
                model.itemType = LoginBonusReward.ItemType.Emblem;
                break;
            default:
                Log.Warning("unsupported reward type :" + reward.Type);
                model.itemType = LoginBonusReward.ItemType.Item;
                break;
        }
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
        LoginBonusAcquireReward.RewardIconType kind;
        switch (type)
        {
            case RewardType.GEM
            or RewardType.CRENN
            or RewardType.TIP
            or RewardType.RANK_POINT
            or RewardType.ITEM
            or RewardType.TITLE
            or RewardType.CHARACTER_VARIATION:
                kind = LoginBonusAcquireReward.RewardIconType.Item;
                break;
            case RewardType.VEK:
                kind = LoginBonusAcquireReward.RewardIconType.Vek;
                break;
            case RewardType.GEAR:
                kind = LoginBonusAcquireReward.RewardIconType.Gear;
                break;
            case RewardType.EMBLEM:
                kind = LoginBonusAcquireReward.RewardIconType.Emblem;
                break;
            default:
                Log.Warning("unsupported reward type :" + type);
                return;
        }
        model.rewardType = kind;
        model.getType = type;
        model.getValue = value;
        model.getLevel = level;
        model.getAmount = amount;
        model.getName = ModalGetResult.GetRewardName(type, value) ?? "";
    }

    /// <summary>The opening and closing days in Japan time, or nothing unless the row has both.</summary>
    public static string LoginBonusPeriod(string openedAt, string closedAt)
    {
        if (string.IsNullOrEmpty(openedAt) || string.IsNullOrEmpty(closedAt))
            return "";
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
