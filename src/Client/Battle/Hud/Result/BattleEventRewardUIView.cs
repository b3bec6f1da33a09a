using System;
using Engine;
using Engine.UI;
using BattleEventReward = Nemor.ViewModel.BattleEventReward;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

/// <summary>
/// One event reward shown large with its name and amount: the reward's own icon button, made by the view's icon
/// setter at the view's scale. A touch moves on.
/// </summary>
public class BattleEventRewardUIView : ResultOverlayView<BattleEventReward>
{
    public ZUIScripts.IconButtonSetter iconButtonSetter;
    public RectTransform iconButtonContainer;
    public float iconButtonScale = 1f;
    public Text textRewardName;
    public XIUIText textRewardNum;
    private IconButton icon;

    /// <summary>The icon made for the reward shown, or none for a kind without one.</summary>
    public IconButton Icon => icon;

    protected override Action TouchAction => viewModel.actTouchScreen;

    public override void Initialize()
    {
        var model = viewModel;
        if (iconButtonSetter)
            iconButtonSetter.HideTemplates();
        if (icon)
            Destroy(icon.sceneObject);
        icon = MakeIcon(model);
        if (textRewardName)
            textRewardName.text = model.textRewardName;
        if (textRewardNum)
            textRewardNum.Num = model.numReward;
        if (animationListStarter)
            animationListStarter.StartAllAnimations("WAIT");
        SetContaintsDisabled();
    }

    // Weapons, gear and items have an icon of their own; any other kind shows none.
    private IconButton MakeIcon(BattleEventReward model)
    {
        var scale = new Vector3(iconButtonScale, iconButtonScale, 1f);
        return model.rewardType switch
        {
            IconButtonType.Vek => iconButtonSetter.SetVek(model.rewardVek, iconButtonContainer, scale),
            IconButtonType.Gear => iconButtonSetter.SetGear(model.rewardGear, iconButtonContainer, scale),
            IconButtonType.Item => iconButtonSetter.SetItem(model.rewardItem, iconButtonContainer, scale),
            _ => null,
        };
    }
}
