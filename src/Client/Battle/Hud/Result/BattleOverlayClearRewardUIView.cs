/*
 * Shows the reward held by the view model, whose numeric type drives three things in Initialize:
 * the container's frame, the scale of the base effect and the branch that fills the pictures and
 * texts. Each branch reads only the sub-model of its own kind, so that one must be filled before
 * Initialize runs. Show, Load and Texts skip parts the layout leaves unset.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.UI;
using BattleOverlayClearReward = Nemor.ViewModel.BattleOverlayClearReward;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

/// <summary>One first-clear reward: a weapon, gear, an item-like reward or an emblem, with its name and amount.</summary>
public class BattleOverlayClearRewardUIView : ResultOverlayView<BattleOverlayClearReward>
{
    public LoadImage vekThumb;
    public LoadImage vekBg;
    public LoadImage vekFrame;
    public XIUIFrame vekAttackType;
    public XIUIFrame vekAttribute;
    public SceneObject vekNew;
    public LoadImage gearThumb;
    public LoadImage gearBg;
    public SceneObject gearNew;
    public LoadImage itemThumb;
    public LoadImage emblemThumb;
    public Text textRewardName;
    public XIUIText textRewardNum;
    public XIUIFrame rewardContainer;
    public SceneObject effectBase;
    /// <summary>
    /// Indexed by the numeric value of IconButtonType, so the order of entries must follow that
    /// enum.
    /// </summary>
    public List<float> effectScaleList = [];
    public SceneObject effectFrontVek;
    public SceneObject effectFrontBox;
    public SceneObject effectFrontEmblem;

    protected override Action TouchAction => viewModel.actTouchScreen;

    public override void Initialize()
    {
        var model = viewModel;
        var type = model.rewardType;
        if (rewardContainer)
            rewardContainer.Num = (int)type;
        // A type past the end of the list keeps the scale already set: with three entries, type
        // value 3 changes nothing.
        if (effectBase && (int)type < effectScaleList.Count)
        {
            var scale = effectScaleList[(int)type];
            effectBase.transform.localScale = new Vector3(scale, scale, 1f);
        }
        // All front effects go off first, so one left from an earlier reward cannot stay beside
        // the new one. Gear and items share the box effect.
        Show(effectFrontVek, false);
        Show(effectFrontBox, false);
        Show(effectFrontEmblem, false);
        switch (type)
        {
            case IconButtonType.Vek:
                Show(effectFrontVek, true);
                Load(vekThumb, model.getVek.assetString);
                // The rarity number itself is the asset name, for background and frame alike:
                // rarity 4 loads "4". The invariant culture keeps that name the same on every
                // device.
                var rarity = model.getVek.rarity.ToString(CultureInfo.InvariantCulture);
                Load(vekBg, rarity);
                Load(vekFrame, rarity);
                if (vekAttackType)
                    vekAttackType.Num = (int)model.getVek.attackType;
                if (vekAttribute)
                    vekAttribute.Num = (int)model.getVek.attributesType;
                // Set for false as well as true, so the badge of an earlier new weapon disappears.
                Show(vekNew, model.getVek.isNew);
                Texts(model.getVek.name, model.getVek.numGet);
                break;
            case IconButtonType.Gear:
                Show(effectFrontBox, true);
                Load(gearThumb, model.getGear.assetString);
                Load(gearBg, model.getGear.rarity.ToString(CultureInfo.InvariantCulture));
                Show(gearNew, model.getGear.isNew);
                Texts(model.getGear.name, model.getGear.numGet);
                break;
            case IconButtonType.Item:
                Show(effectFrontBox, true);
                Load(itemThumb, model.getItem.assetString);
                Texts(model.getItem.name, model.getItem.number);
                break;
            case IconButtonType.Emblem:
                Show(effectFrontEmblem, true);
                Load(emblemThumb, model.getEmblem.assetString);
                // An emblem's amount is fixed at 1 here, whatever amount the reward row carried.
                Texts(model.getEmblem.name, 1);
                break;
        }
        // Touches go off until the reward has come in; the contents start hidden as well, like every result
        // overlay's, so the shared entrance fades them in.
        SetContaintsDisabled();
    }

    private static void Show(SceneObject target, bool shown)
    {
        if (target)
            target.SetActive(shown);
    }

    private static void Load(LoadImage image, string asset)
    {
        if (image)
            image.assetString = asset;
    }

    private void Texts(string name, int amount)
    {
        if (textRewardName)
            textRewardName.text = name;
        if (textRewardNum)
            textRewardNum.Num = amount;
    }
}
