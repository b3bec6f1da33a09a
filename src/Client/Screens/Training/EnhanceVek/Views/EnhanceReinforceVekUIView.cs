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
public class EnhanceReinforceVekUIView : ModelBasedUIView<EnhanceReinforceVek>
{
    public const string SeThumbnail = "tap_btn_training_thumbnail";
    public const string SeGauge = "anim_countup_gauge_exp";

    /// <summary>One column of the target's values: now, or after the materials.</summary>
    [System.Serializable]
    public class Status : EnhanceStatusColumn { }

    private const int SlotCount = 10;

    /// <summary>The two columns, the material slots (Slot0 to Slot9) and the animation's locators (Locator0 to Locator9).</summary>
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
        if (iconButtonSetter && iconButtonSetter.vekIconTemplate)
            iconButtonSetter.vekIconTemplate.sceneObject.SetActive(false);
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
        SetMaterials();
        SetReinforceButton();
        SetContaintsTouchEnable(false);
        enhanceReinforceAnimation?.Initilialize();
    }

    public void SetData()
    {
        SetInfo();
        SetStatusBefore();
        SetStatusAfter();
        SetNumbers();
        SetMaterials();
        SetReinforceButton();
        continuityTweenRotation?.StartTween(0);
        SetContaintsTouchEnable(true);
    }

    public void SetVEKFavorite(uint vekId, bool locked)
    {
        viewModel.SetVEKFavorite(vekId, locked);
        SetMaterials();
    }

    public override void OnContaintsInFinished()
    {
        base.OnContaintsInFinished();
        SetStatusAfter();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopGauge();
    }

    public override void ChangeVekIconButton()
    {
        foreach (var icon in vekIconButtonList)
            if (icon)
                icon.RefreshImmediate();
    }

    /// <summary>The materials fly into the target; the model's callback follows the animation's end.</summary>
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
        // More units than locators fly only as many as there are locators.
        var units = System.Math.Min(TotalUnits(), flags.Length);
        for (var i = 0; i < units; i++)
            flags[i] = true;
        enhanceReinforceAnimation.StartAnimation(flags, () => viewModel.actReinforceFinished?.Invoke());
        continuityTweenRotation?.StartTween(indexMagicSquareEffect);
    }

    public void OnClickBefore() => Tap(viewModel.actBefore);

    public void OnClickReinforce() => Tap(viewModel.actReinforce);

    public void OnClickReturn()
    {
        StopGauge();
        Tap(viewModel.actReturn);
    }

    public void OnClickMaterial() => Tap(viewModel.actAdd);

    public void OnLongPressMaterial(VEK vek)
    {
        if (viewModel.actMaterialDetail is null)
            return;
        SetContaintsTouchEnable(false);
        viewModel.actMaterialDetail(vek);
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

    private void SetStatusBefore()
    {
        if (viewModel.before is not { } vek)
            return;
        statusBefore.SetTexts(EnhanceLevelValues.Of(vek), (viewModel.before2 ?? vek).expGaugeValue, stringLvMax);
    }

    private void ResetStatusAfter()
    {
        // Without materials the after gauge stands where the target is now.
        if (viewModel?.before is { } before)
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

    private void SetMaterials()
    {
        foreach (var icon in iconObjects)
            if (icon)
                EngineObject.Destroy(icon);
        iconObjects.Clear();
        vekIconButtonList.Clear();
        if (!iconButtonSetter)
            return;
        var units = new List<VEK>();
        foreach (var material in viewModel.materials)
            for (var i = 0; i < material.amount; i++)
                units.Add(material.vek.Clone());
        for (var slot = 0; slot < materialList.Count && slot < units.Count; slot++)
        {
            var unit = units[slot];
            unit.isSelected = false;
            if (unit.category != VEK.VekCategory.NORMAL)
                unit.vekNumType = VEK.VekNumType.None;
            iconButtonSetter.SetVek(
                unit,
                materialList[slot],
                Vector3.one,
                iconObjects,
                vekIconButtonList,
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
