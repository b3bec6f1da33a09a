using System;
using System.Globalization;
using Engine;
using Engine.UI;
using BattleEventReward = Nemor.ViewModel.BattleEventReward;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

/// <summary>One event reward shown large with its name and amount; a touch moves on.</summary>
public class BattleEventRewardUIView : ResultOverlayView<BattleEventReward>
{
    public RectTransform iconButtonContainer;
    public float iconButtonScale = 1f;
    public XIUIFrame rewardContainer;
    public LoadImage vekThumb;
    public LoadImage gearThumb;
    public LoadImage itemThumb;
    public Text textRewardName;
    public Text textRewardNum;

    protected override Action TouchAction => viewModel.actTouchScreen;

    public override void Initialize()
    {
        var model = viewModel;
        if (rewardContainer)
            rewardContainer.Num = (int)model.rewardType;
        if (iconButtonContainer)
            iconButtonContainer.localScale = new Vector3(iconButtonScale, iconButtonScale, 1f);
        var asset = model.rewardType switch
        {
            IconButtonType.Vek => (vekThumb, model.rewardVek.assetString),
            IconButtonType.Gear => (gearThumb, model.rewardGear.assetString),
            _ => (itemThumb, model.rewardItem.assetString),
        };
        if (asset.Item1)
            asset.Item1.assetString = asset.Item2 ?? "";
        if (textRewardName)
            textRewardName.text = model.textRewardName ?? "";
        if (textRewardNum)
            textRewardNum.text = "×" + model.numReward.ToString(CultureInfo.InvariantCulture);
        if (animationListStarter)
            animationListStarter.StartAllAnimations("WAIT");
        SetContaintsDisabled();
    }
}
