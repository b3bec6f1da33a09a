using System.Collections.Generic;
using System.Globalization;
using Corvel.Tessaly.Animation;
using Corvel.Tessaly.Animation.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using static IconMarks;

/// <summary>
/// The gear enhancement screen: the target's name, rarity and picture, its level, gauge, experience to the next level
/// and eight stats now and after the chosen materials, what the materials give and cost, the personal skill with its
/// added level now and after and the chance that it rises, the material slots, and the reinforce and return buttons.
/// It counts the preview up and plays the materials flying into the target; every tap goes to a callback of the model.
/// </summary>
public class EnhanceReinforceGearUIView : EnhanceReinforceUIView<EnhanceReinforceGear, Gear, GearIconButton>
{
    /// <summary>One column of the target's values: now, or after the materials.</summary>
    [System.Serializable]
    public class Status : EnhanceStatusColumn { }

    /// <summary>The two columns and the material slots (Slot0 to Slot9), which are also the flight's locators.</summary>
    public RectTransform columnBefore;
    public RectTransform columnAfter;
    public RectTransform slotContainer;

    public XIUIText textName;
    public AlignmentIcon rarity;
    public LoadImage thmub;
    public LoadImage rarityBg;
    public Status statusBefore = new();
    public Status statusAfter = new();
    public XIUIText textGetExp;
    public XIUIText textGetTip;
    public XIUIText textNeedCrenn;
    public XIUIText textSkillName;
    public SceneObject skillLvContainer;
    public XIUIText textSkillLvBefore;
    public SceneObject skillMaxBefore;
    public XIUIText textSkillLvAfter;
    public SceneObject skillMaxAfter;
    public XIUIText textProbability;
    public XIUIText textProbabilityAfter;
    public SceneObject skillAfterContainer;
    public ZUIScripts.ButtonExtends btnReinforce;
    public ZUIScripts.IconButtonSetter iconButtonSetter;
    public List<RectTransform> materialList = [];
    public List<GearIconButton> gearIconButtonList = [];
    public EnhanceReinforceAnimation enhanceReinforceAnimation;
    public ContinuityTweenRotation continuityTweenRotation;
    public int indexMagicSquareEffect = 1;
    public Color colNormal = Color.white;
    public Color colPowerUp = Color.green;
    public Color colShort = Color.red;
    public float secCountUp = 0.6f;
    public string stringLvMax = "MAX";
    public SoundPlayer.SoundState seGauge;

    protected override RectTransform ColumnBeforeRoot => columnBefore;
    protected override RectTransform ColumnAfterRoot => columnAfter;
    protected override RectTransform SlotRoot => slotContainer;
    protected override XIUIText GetExpText => textGetExp;
    protected override XIUIText GetTipText => textGetTip;
    protected override XIUIText NeedCrennText => textNeedCrenn;
    protected override ZUIScripts.ButtonExtends ReinforceButton => btnReinforce;
    protected override List<RectTransform> Slots => materialList;
    protected override EnhanceReinforceAnimation Flight => enhanceReinforceAnimation;
    protected override ContinuityTweenRotation Rotation => continuityTweenRotation;
    protected override int MagicSquareTween => indexMagicSquareEffect;
    protected override Color NormalColor => colNormal;
    protected override Color PowerUpColor => colPowerUp;
    protected override Color ShortColor => colShort;
    protected override float CountUpSeconds => secCountUp;
    protected override string LvMaxText => stringLvMax;

    protected override SoundPlayer.SoundState GaugeSound
    {
        get => seGauge;
        set => seGauge = value;
    }

    protected override EnhanceStatusColumn BeforeColumn => statusBefore;
    protected override EnhanceStatusColumn AfterColumn => statusAfter;
    protected override Component IconTemplate => iconButtonSetter ? iconButtonSetter.gearIconTemplate : null;

    protected override EnhanceLevelValues LevelsOf(Gear unit) => EnhanceLevelValues.Of(unit);

    protected override List<GearIconButton> MaterialButtons => gearIconButtonList;

    protected override bool ReturnStopsGauge => false;

    protected override bool ReadiesFlightFirst => true;

    protected override bool WritesAfterCapNumber => true;

    // Each slot shows a copy of the chosen gear, drawn unchosen and, unless it is a normal gear, without a count; the
    // model's own material keeps its count, which the confirmation's list shows.
    protected override Gear SlotUnit(Gear unit)
    {
        var copy = unit.Clone();
        copy.isSelected = false;
        if (copy.category != Gear.GearCategory.NORMAL)
            copy.gearNumType = Gear.GearNumType.None;
        return copy;
    }

    protected override GearIconButton StampIcon(
        Gear unit,
        RectTransform slot,
        System.Action<PointerEvent> click,
        System.Action<PointerEvent> longPress
    ) => iconButtonSetter.SetGear(unit, slot, Vector3.one, iconObjects, gearIconButtonList, click, longPress);

    public void SetGearFavorite(uint gearId, bool favorite) => Relock(gearId, favorite);

    public override void ChangeGearIconButton() => RefreshMaterialButtons();

    protected override void SetInfo()
    {
        if (viewModel.before is not { } gear)
            return;
        SetText(textName, gear.name);
        if (rarity)
        {
            rarity.SetMaxIconCount(gear.rarity);
            rarity.SetIconCount(gear.rarity);
        }
        if (thmub)
            thmub.assetString = gear.assetString;
        if (rarityBg)
            rarityBg.assetString = gear.rarity.ToString(CultureInfo.InvariantCulture);
    }

    protected override void SetOwnBefore() => SetSkillBefore();

    protected override void SetOwnAfter() => SetSkillAfter();

    private void SetSkillBefore()
    {
        var gear = viewModel.before;
        SetNum(textProbability, viewModel.numProbability);
        if (gear == null)
            return;
        SetText(textSkillName, gear.personalSkillName);
        SetActive(skillLvContainer, gear.usePersonalSkill);
        SetSkillLevel(textSkillLvBefore, gear.additionalPersonalSkillNum);
        SetActive(skillMaxBefore, gear.personalSkillLevelMax);
        SetActive(skillAfterContainer, false);
    }

    private void SetSkillAfter()
    {
        if (viewModel.materials.Count == 0 || viewModel.after is not { } after)
        {
            SetActive(skillAfterContainer, false);
            return;
        }
        SetSkillLevel(textSkillLvAfter, after.additionalPersonalSkillNum);
        SetActive(skillMaxAfter, after.personalSkillLevelMax);
        SetNum(textProbabilityAfter, after.numProbability);
        SetActive(skillAfterContainer, true);
    }
}
