using System.Collections.Generic;
using System.Globalization;
using Corvel.Tessaly.Animation;
using Corvel.Tessaly.Animation.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using static IconMarks;

/// <summary>
/// The weapon enhancement screen: the target's name, rarity, picture and kinds, its level, gauge, experience to the
/// next level and eight stats now and after the chosen materials, what the materials give and cost, the material
/// slots, and the reinforce and return buttons. It counts the preview up and plays the materials flying into the
/// target; every tap goes to a callback of the model.
/// </summary>
public class EnhanceReinforceVekUIView : EnhanceReinforceUIView<EnhanceReinforceVek, VEK, VekIconButton>
{
    /// <summary>One column of the target's values: now, or after the materials.</summary>
    [System.Serializable]
    public class Status : EnhanceStatusColumn { }

    /// <summary>The two columns and the material slots (Slot0 to Slot9), which are also the flight's locators.</summary>
    public RectTransform columnBefore;
    public RectTransform columnAfter;
    public RectTransform slotContainer;

    public ZUIScripts.IconButtonSetter iconButtonSetter;
    public XIUIText textName;
    public AlignmentIcon rarity;
    public Status statusBefore = new();
    public Status statusAfter = new();
    public LoadImage thmub;
    public LoadImage rarityBg;
    public LoadImage rarityFrame;
    public XIUIFrame attackType;
    public XIUIFrame vekType;
    public XIUIFrame attType;
    public XIUIText textGetExp;
    public XIUIText textGetTip;
    public XIUIText textNeedCrenn;
    public ZUIScripts.ButtonExtends btnReinforce;
    public List<RectTransform> materialList = [];
    public ContinuityTweenRotation continuityTweenRotation;
    public int indexMagicSquareEffect = 1;
    public Color colNormal = Color.white;
    public Color colPowerUp = Color.green;
    public Color colShort = Color.red;
    public float secCountUp = 0.6f;
    public string stringLvMax = "MAX";
    public EnhanceReinforceAnimation enhanceReinforceAnimation;
    public List<VekIconButton> vekIconButtonList = [];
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
    protected override Component IconTemplate => iconButtonSetter ? iconButtonSetter.vekIconTemplate : null;

    protected override EnhanceLevelValues LevelsOf(VEK unit) => EnhanceLevelValues.Of(unit);

    protected override List<VekIconButton> MaterialButtons => vekIconButtonList;

    // Each slot shows a copy of the chosen weapon, drawn unchosen and, unless it is a normal weapon, without a count.
    protected override VEK SlotUnit(VEK unit)
    {
        var copy = unit.Clone();
        copy.isSelected = false;
        if (copy.category != VEK.VekCategory.NORMAL)
            copy.vekNumType = VEK.VekNumType.None;
        return copy;
    }

    protected override VekIconButton StampIcon(
        VEK unit,
        RectTransform slot,
        System.Action<PointerEvent> click,
        System.Action<PointerEvent> longPress
    ) => iconButtonSetter.SetVek(unit, slot, Vector3.one, iconObjects, vekIconButtonList, click, longPress);

    public void SetVEKFavorite(uint vekId, bool locked) => Relock(vekId, locked);

    public override void ChangeVekIconButton() => RefreshMaterialButtons();

    protected override void SetInfo()
    {
        var vek = viewModel.before;
        if (vek == null)
            return;
        SetText(textName, vek.name);
        if (rarity)
        {
            rarity.SetMaxIconCount(vek.rarityMax);
            rarity.SetIconCount(vek.rarity);
        }
        if (thmub)
            thmub.assetString = vek.assetString;
        var rarityName = vek.rarity.ToString(CultureInfo.InvariantCulture);
        if (rarityBg)
            rarityBg.assetString = rarityName;
        if (rarityFrame)
            rarityFrame.assetString = rarityName;
        if (attackType)
            attackType.Num = (int)vek.attackType;
        if (vekType)
            vekType.Num = (int)vek.vekType;
        if (attType)
            attType.Num = (int)vek.attributesType;
    }
}
