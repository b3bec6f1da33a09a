using System.Globalization;
using Engine;
using Engine.UI;
using Nemor;
using Nemor.ViewModel;

/// <summary>One day cell of the login bonus sheet: the day, the reward's picture and amount, today's glow, the next
/// day's label and the stamp over the days already taken.</summary>
public class LoginBonusRewardInfo : Component
{
    public Text textDay;
    public Text textAmount;
    public SceneObject iconGem;
    public SceneObject iconCrenn;
    public SceneObject iconItem;
    public SceneObject todayFrame;
    public SceneObject nextLabel;
    public SceneObject stampImage;

    public void RefreshImidiate(LoginBonusReward day)
    {
        if (textDay)
            textDay.text = day.day + "日目";
        if (textAmount)
            textAmount.text = "×" + day.amount.ToString("N0", CultureInfo.InvariantCulture);
        Show(iconGem, day.rewardType == RewardType.GEM);
        Show(iconCrenn, day.rewardType == RewardType.CRENN);
        Show(iconItem, day.rewardType is not RewardType.GEM and not RewardType.CRENN);
        Show(todayFrame, day.acquirableDay == LoginBonusReward.AcquirableDay.Today);
        Show(nextLabel, day.acquirableDay == LoginBonusReward.AcquirableDay.Next);
        Show(stampImage, day.isAcquired || day.acquirableDay == LoginBonusReward.AcquirableDay.Today);
    }

    private static void Show(SceneObject target, bool show)
    {
        if (target)
            target.SetActive(show);
    }
}
