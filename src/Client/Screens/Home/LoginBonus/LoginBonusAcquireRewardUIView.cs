using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.UI;
using Nemor;
using Nemor.ViewModel;

/// <summary>
/// The close-up of today's reward: the picture set of its kind (a weapon on its rarity's glow and rim with its attack
/// type, element and new mark; gear on its rarity's glow with its new mark) with its effect, the name and the amount. Unlike other
/// views its contents come in through its own start animation, which also makes it touchable.
/// </summary>
public class LoginBonusAcquireRewardUIView : ModelBasedUIView<LoginBonusAcquireReward>
{
    public SceneObject vekSet;
    public SceneObject gearSet;
    public SceneObject itemSet;
    public SceneObject emblemSet;

    /// <summary>The reward's own picture in the set of its kind.</summary>
    public LoadImage vekImage;
    public LoadImage gearImage;
    public LoadImage itemImage;
    public LoadImage emblemImage;

    /// <summary>A weapon's rarity glow and rim around its picture, its attack type and element, and its new mark.</summary>
    public LoadImage vekRarityBg;
    public LoadImage vekRarityFrame;
    public XIUIFrame vekAttackType;
    public XIUIFrame vekAttribute;
    public SceneObject vekNew;

    /// <summary>A gear piece's rarity glow behind its picture, and its new mark.</summary>
    public LoadImage gearRarityBg;
    public SceneObject gearNew;
    public Text textRewardName;
    public XIUIText textRewardNum;
    public XIUIFrame rewardContainer;
    public RectTransform effectBase;
    public List<float> effectScaleList = [];
    public SceneObject effectFrontVek;
    public SceneObject effectFrontBox;
    public SceneObject effectFrontEmblem;

    /// <summary>Every tween under these objects plays when the contents are in, or when they go out.</summary>
    public SceneObject startAnimationList;
    public SceneObject endAnimationList;

    public override void Initialize()
    {
        var kind = viewModel.rewardType;
        Show(vekSet, kind == LoginBonusAcquireReward.RewardIconType.Vek);
        Show(gearSet, kind == LoginBonusAcquireReward.RewardIconType.Gear);
        Show(itemSet, kind == LoginBonusAcquireReward.RewardIconType.Item);
        Show(emblemSet, kind == LoginBonusAcquireReward.RewardIconType.Emblem);
        Show(effectFrontVek, kind == LoginBonusAcquireReward.RewardIconType.Vek);
        Show(
            effectFrontBox,
            kind is LoginBonusAcquireReward.RewardIconType.Gear or LoginBonusAcquireReward.RewardIconType.Item
        );
        Show(effectFrontEmblem, kind == LoginBonusAcquireReward.RewardIconType.Emblem);
        SetPicture(vekImage, kind == LoginBonusAcquireReward.RewardIconType.Vek, viewModel.getVek.assetString);
        SetPicture(gearImage, kind == LoginBonusAcquireReward.RewardIconType.Gear, viewModel.getGear.assetString);
        SetPicture(itemImage, kind == LoginBonusAcquireReward.RewardIconType.Item, viewModel.getItem.assetString);
        SetPicture(emblemImage, kind == LoginBonusAcquireReward.RewardIconType.Emblem, viewModel.getEmblem.assetString);
        if (kind == LoginBonusAcquireReward.RewardIconType.Vek)
            SetVekMarks(viewModel.getVek);
        if (kind == LoginBonusAcquireReward.RewardIconType.Gear)
            SetGearMarks(viewModel.getGear);
        var amount = kind == LoginBonusAcquireReward.RewardIconType.Emblem ? 1 : viewModel.getAmount;
        if (textRewardName)
            textRewardName.text = viewModel.getName;
        if (textRewardNum)
            textRewardNum.Num = amount;
        if (rewardContainer)
            rewardContainer.Num = (int)kind;
        if (effectBase && (int)kind < effectScaleList.Count)
        {
            var scale = effectScaleList[(int)kind];
            effectBase.localScale = new Vector3(scale, scale, 1f);
        }
        SetContaintsDisabled();
    }

    // The start animation brings the contents in and, at its end, raises OnCompleteStartAnimation.
    public override void OnContaintsInFinished()
    {
        Play(startAnimationList);
        actContaintsInFinished?.Invoke();
    }

    /// <summary>The start animation has ended: the close-up takes touches. Raised by the animation.</summary>
    public void OnCompleteStartAnimation() => SetContaintsTouchEnable(true);

    public override void ContaintsOut(System.Action onFinished)
    {
        Play(endAnimationList);
        base.ContaintsOut(onFinished);
    }

    public void OnTouchScreen() => Tap(viewModel.actTouchScreen);

    protected override void RefreshView() { }

    private static void Play(SceneObject animations)
    {
        if (!animations)
            return;
        foreach (var tween in animations.GetComponentsInChildren<TweenComponentBase>(true))
            tween.Play();
    }

    private void SetVekMarks(VEK vek)
    {
        var rarity = vek.rarity.ToString(CultureInfo.InvariantCulture);
        SetPicture(vekRarityBg, true, rarity);
        SetPicture(vekRarityFrame, true, rarity);
        if (vekAttackType)
            vekAttackType.Num = (int)vek.attackType;
        if (vekAttribute)
            vekAttribute.Num = (int)vek.attributesType;
        // The mark follows the model's flag, which the reward builder always clears: the bonus's answer does not say
        // whether the reward is the player's first of its kind, so the mark stays hidden here, as on the gear.
        Show(vekNew, vek.isNew);
    }

    private void SetGearMarks(Gear gear)
    {
        SetPicture(gearRarityBg, true, gear.rarity.ToString(CultureInfo.InvariantCulture));
        Show(gearNew, gear.isNew);
    }

    private static void SetPicture(LoadImage picture, bool shown, string asset)
    {
        if (picture && shown)
            // A reward the table lacks leaves its picture name unset: the frame then loads none.
            picture.assetString = asset ?? "";
    }

    private static void Show(SceneObject target, bool show)
    {
        if (target)
            target.SetActive(show);
    }
}
