using Engine;
using Engine.UI;
using Nemor;
using Nemor.ViewModel;

/// <summary>One day cell of the login bonus sheet: the day, the reward's picture and amount, the frame (plain, today,
/// next day), the next day's label and the stamp over the days already taken. Today's stamp comes down on its own
/// animation, whose tweens tell the sheet when it lands and when its effect ends.</summary>
public class LoginBonusRewardInfo : Component
{
    private const int FramePlain = 0;
    private const int FrameToday = 1;
    private const int FrameNext = 2;

    public XIUIFrame bgEffctImageFrame;
    public SceneObject acquiredBg;
    public SceneObject stampImage;
    public SceneObject nextLabel;
    public XIUIText textDay;
    public XIUIText textAmount;
    public SceneObject iconGem;
    public SceneObject iconCrenn;
    public SceneObject iconItem;
    public SceneObject emblem;
    public SceneObject dateContainer;

    /// <summary>The stamp's animation: every tween under this object plays together.</summary>
    public SceneObject stampEffect1;
    public TweenComponentBase nextLabelAlphaTween;
    public TweenComponentBase nextBgAlphaTween;
    public bool isTodayReward;
    public bool isNextReward;
    public int index;

    public void RefreshImidiate(LoginBonusReward day, bool hasDate)
    {
        isTodayReward = isNextReward = false;
        if (textDay)
            textDay.Text = day.day;
        SetFrame(FramePlain);
        var item = day.itemType == LoginBonusReward.ItemType.Item;
        Show(iconGem, item && day.rewardType == RewardType.GEM);
        Show(iconCrenn, item && day.rewardType == RewardType.CRENN);
        Show(iconItem, day.itemType != LoginBonusReward.ItemType.Emblem && !IsCurrency(day));
        Show(emblem, day.itemType == LoginBonusReward.ItemType.Emblem);
        var amount = day.itemType == LoginBonusReward.ItemType.Emblem ? 1 : day.amount;
        if (textAmount)
            textAmount.Num = amount;
        Show(nextLabel, false);
        Show(acquiredBg, false);
        Show(stampImage, false);
        if (day.acquirableDay == LoginBonusReward.AcquirableDay.Next)
            isNextReward = true;
        else if (day.acquirableDay == LoginBonusReward.AcquirableDay.Today)
        {
            SetFrame(FrameToday);
            isTodayReward = true;
        }
        else
        {
            Show(acquiredBg, day.isAcquired);
            Show(stampImage, day.isAcquired);
        }
        Show(dateContainer, hasDate);
    }

    /// <summary>Brings today's stamp down: its animation's tweens raise the sheet's stamp events.</summary>
    public void PlayStamp()
    {
        Show(stampImage, true);
        if (!stampEffect1)
            return;
        foreach (var tween in stampEffect1.GetComponentsInChildren<TweenComponentBase>(true))
            tween.Play();
    }

    /// <summary>Today's stamp at rest, with the taken background under it.</summary>
    public void ShowStamped()
    {
        Show(acquiredBg, true);
        Show(stampImage, true);
    }

    /// <summary>The next day's look: its frame and label, faded in.</summary>
    public void ShowNext()
    {
        SetFrame(FrameNext);
        Show(nextLabel, true);
        if (nextLabelAlphaTween)
            nextLabelAlphaTween.Play();
        if (nextBgAlphaTween)
            nextBgAlphaTween.Play();
    }

    private static bool IsCurrency(LoginBonusReward day) =>
        day.itemType == LoginBonusReward.ItemType.Item && day.rewardType is RewardType.GEM or RewardType.CRENN;

    private void SetFrame(int frame)
    {
        if (bgEffctImageFrame)
            bgEffctImageFrame.Num = frame;
    }

    private static void Show(SceneObject target, bool show)
    {
        if (target)
            target.SetActive(show);
    }
}
