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

    /// <summary>Stamps the day's item, gear or weapon icon into <see cref="iconParent"/>.</summary>
    public ZUIScripts.IconButtonSetter iconButtonSetter;
    public RectTransform iconParent;

    /// <summary>The icons are drawn at this share of their own size, to fit the cell.</summary>
    public float iconScale = 1f;
    public LoadImage emblem;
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
        SetIcon(day);
        var amount = day.itemType
            is LoginBonusReward.ItemType.Item
                or LoginBonusReward.ItemType.Gear
                or LoginBonusReward.ItemType.VEK
            ? day.amount
            : 1;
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
        // The stamp's animation moves the stamp picture itself, which would play unseen if the picture waited for
        // the effect's end to show.
        Show(stampImage, true);
        foreach (var tween in stampEffect1.GetComponentsInChildren<TweenComponentBase>(true))
            tween.Play();
    }

    /// <summary>Today's stamp at rest. Today's cell keeps its own frame: the taken background dims only the days
    /// before it.</summary>
    public void ShowStamped() => Show(stampImage, true);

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

    // The day's reward as the icon of its kind, which takes no touch: a touch anywhere on the sheet moves on. The
    // gear and weapon icons show no count, as the cell writes the amount under them.
    private void SetIcon(LoginBonusReward day)
    {
        var isEmblem = day.itemType == LoginBonusReward.ItemType.Emblem;
        if (emblem)
        {
            emblem.sceneObject.SetActive(isEmblem);
            if (isEmblem)
                // An emblem the table lacks leaves the reward's picture name unset: the frame then loads none.
                emblem.assetString = day.emblem.assetString ?? "";
        }
        for (var i = iconParent.childCount - 1; i >= 0; i--)
            Destroy(iconParent.GetChild(i).sceneObject);
        if (isEmblem)
            return;
        var scale = new Vector3(iconScale, iconScale, 1f);
        IconButton icon;
        switch (day.itemType)
        {
            case LoginBonusReward.ItemType.Gear:
                var gear = iconButtonSetter.SetGear(day.gear, iconParent, scale);
                // A setter whose asset lacks the icon's template makes none: the cell then shows no icon.
                gear?.HideNumFrameXIUIFrame();
                icon = gear;
                break;
            case LoginBonusReward.ItemType.VEK:
                var vek = iconButtonSetter.SetVek(day.vek, iconParent, scale);
                // As for the gear, the setter may make no icon.
                vek?.HideNumBaseRectTransform();
                vek?.HideNumFrameXIUIFrame();
                icon = vek;
                break;
            default:
                icon = iconButtonSetter.SetItem(day.item, iconParent, scale);
                break;
        }
        if (icon)
            icon.SetTouchEnable(false);
    }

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
