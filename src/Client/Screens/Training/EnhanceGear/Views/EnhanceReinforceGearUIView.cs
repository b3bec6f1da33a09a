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
public class EnhanceReinforceGearUIView : ModelBasedUIView<EnhanceReinforceGear>
{
    public const string SeThumbnail = "tap_btn_training_thumbnail";
    public const string SeGauge = "anim_countup_gauge_exp";
    private const int SlotCount = 10;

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

    private readonly List<SceneObject> iconObjects = [];

    protected override void Awake()
    {
        base.Awake();
        statusBefore.Take(columnBefore);
        statusAfter.Take(columnAfter);
        if (slotContainer && materialList.Count == 0)
            for (var i = 0; i < SlotCount; i++)
                if (slotContainer.Find("Slot" + i.ToString(CultureInfo.InvariantCulture)) is { } slot)
                    materialList.Add(slot.sceneObject.GetComponent<RectTransform>());
        if (enhanceReinforceAnimation && enhanceReinforceAnimation.m_materialLocatorList.Count == 0)
            foreach (var slot in materialList)
                enhanceReinforceAnimation.m_materialLocatorList.Add(slot.transform);
        if (iconButtonSetter && iconButtonSetter.gearIconTemplate)
            iconButtonSetter.gearIconTemplate.sceneObject.SetActive(false);
        // The flight's effect is only the pattern of the copies the animation makes, which wait hidden.
        if (enhanceReinforceAnimation && enhanceReinforceAnimation.m_materialEffectSource)
            enhanceReinforceAnimation.m_materialEffectSource.SetActive(false);
    }

    public override void Initialize()
    {
        SetInfo();
        SetStatusBefore();
        ResetStatusAfter();
        SetNumbers();
        SetSkillBefore();
        SetMaterials();
        SetReinforceButton();
        enhanceReinforceAnimation?.Initilialize();
        SetContaintsTouchEnable(false);
    }

    public void SetData()
    {
        SetInfo();
        SetStatusBefore();
        SetStatusAfter();
        SetNumbers();
        SetSkillBefore();
        SetSkillAfter();
        SetMaterials();
        SetReinforceButton();
        continuityTweenRotation?.StartTween(0);
        SetContaintsTouchEnable(true);
    }

    public override void OnContaintsInFinished()
    {
        base.OnContaintsInFinished();
        SetStatusAfter();
        SetSkillAfter();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopGauge();
    }

    public void SetGearFavorite(uint gearId, bool favorite)
    {
        viewModel.SetGearFavorite(gearId, favorite);
        SetMaterials();
    }

    public override void ChangeGearIconButton()
    {
        foreach (var icon in gearIconButtonList)
            if (icon)
                icon.RefreshImmediate();
    }

    /// <summary>The materials fly into the target, one locator per unit; the model's callback follows the end.</summary>
    public void StartReinforce()
    {
        SetContaintsTouchEnable(false);
        if (!enhanceReinforceAnimation)
        {
            viewModel.actReinforceFinished?.Invoke();
            return;
        }
        enhanceReinforceAnimation.OnChangeVekCallback = () =>
        {
            foreach (var icon in iconObjects)
                if (icon)
                    icon.SetActive(false);
        };
        var flags = new bool[enhanceReinforceAnimation.GetLocatorNum()];
        var units = System.Math.Min(TotalUnits(), flags.Length);
        for (var i = 0; i < units; i++)
            flags[i] = true;
        enhanceReinforceAnimation.StartAnimation(flags, OnReinforceFinished);
        continuityTweenRotation?.StartTween(indexMagicSquareEffect);
    }

    public void OnReinforceFinished() => viewModel.actReinforceFinished?.Invoke();

    public void OnClickBefore() => Tap(viewModel.actBefore);

    public void OnClickMaterial() => Tap(viewModel.actAdd);

    public void OnLongPressMaterial(Gear gear)
    {
        if (viewModel.actMaterialDetail is null)
            return;
        SetContaintsTouchEnable(false);
        viewModel.actMaterialDetail(gear);
    }

    public void OnClickReinforce() => Tap(viewModel.actReinforce);

    public void OnClickReturn()
    {
        StopGauge();
        Tap(viewModel.actReturn);
    }

    protected override void RefreshView() { }

    private int TotalUnits()
    {
        var total = 0;
        foreach (var material in viewModel.materials)
            total += material.amount;
        return total;
    }

    private void SetReinforceButton()
    {
        if (btnReinforce != null)
            btnReinforce.IsEnabled = viewModel.materials.Count > 0;
    }

    private void SetInfo()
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

    private void SetStatusBefore()
    {
        if (viewModel.before is not { } gear)
            return;
        statusBefore.SetTexts(EnhanceLevelValues.Of(gear), (viewModel.before2 ?? gear).expGaugeValue, stringLvMax);
    }

    private void ResetStatusAfter()
    {
        if (viewModel.before is { } before)
            statusAfter.Hide((viewModel.before2 ?? before).expGaugeValue);
    }

    private void SetStatusAfter()
    {
        var model = viewModel;
        if (model.materials.Count == 0 || model.before == null || model.after == null)
        {
            ResetStatusAfter();
            return;
        }
        StopGauge();
        statusAfter.Count(
            EnhanceLevelValues.Of(model.before),
            (model.before2 ?? model.before).expGaugeValue,
            EnhanceLevelValues.Of(model.after),
            secCountUp,
            stringLvMax,
            colNormal,
            colPowerUp,
            moving =>
            {
                if (moving)
                    seGauge = PlayLoopSe(SeGauge);
                else
                    StopGauge();
            }
        );
    }

    private void SetNumbers()
    {
        var model = viewModel;
        SetNum(textGetExp, model.numGetExp);
        SetNum(textGetTip, model.nunmGetTip);
        SetNum(textNeedCrenn, model.numNeedCrenn);
        if (textNeedCrenn && textNeedCrenn.Label)
            textNeedCrenn.Label.color = model.isEnoughCrenn ? colNormal : colShort;
    }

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

    /// <summary>An added level below one is the bare number; from one on the label's format ("+{0}") writes it.</summary>
    public static void SetSkillLevel(XIUIText text, int level)
    {
        if (!text)
            return;
        if (level < 1)
            text.Text = level.ToString(CultureInfo.InvariantCulture);
        else
            text.Num = level;
    }

    private void SetMaterials()
    {
        foreach (var icon in iconObjects)
            if (icon)
                EngineObject.Destroy(icon);
        iconObjects.Clear();
        gearIconButtonList.Clear();
        if (!iconButtonSetter)
            return;
        var units = new List<Gear>();
        foreach (var material in viewModel.materials)
            for (var i = 0; i < material.amount; i++)
                units.Add(material.gear);
        for (var slot = 0; slot < materialList.Count && slot < units.Count; slot++)
        {
            var unit = units[slot];
            unit.isSelected = false;
            if (unit.category != Gear.GearCategory.NORMAL)
                unit.gearNumType = Gear.GearNumType.None;
            iconButtonSetter.SetGear(
                unit,
                materialList[slot],
                Vector3.one,
                iconObjects,
                gearIconButtonList,
                _ =>
                {
                    PlaySe(SeThumbnail);
                    OnClickMaterial();
                },
                _ => OnLongPressMaterial(unit)
            );
        }
    }

    private void StopGauge()
    {
        if (seGauge == null)
            return;
        StopLoopSe(seGauge);
        seGauge = null;
    }

    private void Tap(System.Action action)
    {
        if (action is null)
            return;
        SetContaintsTouchEnable(false);
        action();
    }
}
