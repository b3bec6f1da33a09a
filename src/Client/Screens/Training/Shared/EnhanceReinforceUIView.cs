using System;
using System.Collections.Generic;
using System.Globalization;
using Corvel.Tessaly.Animation;
using Corvel.Tessaly.Animation.UI;
using Engine;
using Engine.UI;
using static IconMarks;

/// <summary>
/// What the weapon and the gear enhancement screens draw alike: the column of the target now and the one after the
/// chosen materials, which counts up with a looping gauge sound, the experience, tips and Crenn the materials bring
/// and cost, the reinforce button, the material slots (which are also the flight's locators) and the flight of the
/// materials into the target. Each screen gives its target's values and its own parts.
/// </summary>
public abstract class EnhanceReinforceUIView<TModel> : ModelBasedUIView<TModel>
    where TModel : Nemor.ViewModel.ViewModel, new()
{
    public const string SeThumbnail = "tap_btn_training_thumbnail";
    public const string SeGauge = "anim_countup_gauge_exp";
    private const int SlotCount = 10;

    /// <summary>The two columns and the material slots (Slot0 to Slot9), which are also the flight's locators.</summary>
    public RectTransform columnBefore;
    public RectTransform columnAfter;
    public RectTransform slotContainer;

    public ZUIScripts.IconButtonSetter iconButtonSetter;
    public XIUIText textGetExp;
    public XIUIText textGetTip;
    public XIUIText textNeedCrenn;
    public ZUIScripts.ButtonExtends btnReinforce;
    public List<RectTransform> materialList = [];
    public EnhanceReinforceAnimation enhanceReinforceAnimation;
    public ContinuityTweenRotation continuityTweenRotation;
    public int indexMagicSquareEffect = 1;
    public Color colNormal = Color.white;
    public Color colPowerUp = Color.green;
    public Color colShort = Color.red;
    public float secCountUp = 0.6f;
    public string stringLvMax = "MAX";
    public SoundPlayer.SoundState seGauge;

    protected readonly List<SceneObject> iconObjects = [];

    /// <summary>The target now, the gauge point of the last preview, and the preview; none without a target.</summary>
    protected readonly record struct Levels(EnhanceLevelValues now, float lastGauge, EnhanceLevelValues? preview);

    /// <summary>What the chosen materials bring and cost, and how many there are (entries and units).</summary>
    protected readonly record struct Figures(int exp, int tip, int crenn, bool enoughCrenn, int materials, int units);

    protected abstract EnhanceStatusColumn BeforeColumn { get; }
    protected abstract EnhanceStatusColumn AfterColumn { get; }
    protected abstract Component IconTemplate { get; }
    protected abstract Levels? TargetLevels { get; }
    protected abstract Figures MaterialFigures { get; }
    protected abstract Action ReinforceFinished { get; }

    protected override void Awake()
    {
        base.Awake();
        BeforeColumn.Take(columnBefore);
        AfterColumn.Take(columnAfter);
        if (slotContainer && materialList.Count == 0)
            for (var i = 0; i < SlotCount; i++)
                if (slotContainer.Find("Slot" + i.ToString(CultureInfo.InvariantCulture)) is { } slot)
                    materialList.Add(slot.sceneObject.GetComponent<RectTransform>());
        if (enhanceReinforceAnimation && enhanceReinforceAnimation.m_materialLocatorList.Count == 0)
            foreach (var slot in materialList)
                enhanceReinforceAnimation.m_materialLocatorList.Add(slot.transform);
        if (IconTemplate)
            IconTemplate.sceneObject.SetActive(false);
        // The flight's effect is only the pattern of the copies the animation makes, which wait hidden.
        if (enhanceReinforceAnimation && enhanceReinforceAnimation.m_materialEffectSource)
            enhanceReinforceAnimation.m_materialEffectSource.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopGauge();
    }

    /// <summary>The materials fly into the target, one locator per unit; the model's callback follows the end.</summary>
    public void StartReinforce()
    {
        SetContaintsTouchEnable(false);
        if (!enhanceReinforceAnimation)
        {
            ReinforceFinished?.Invoke();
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
        var units = Math.Min(MaterialFigures.units, flags.Length);
        for (var i = 0; i < units; i++)
            flags[i] = true;
        enhanceReinforceAnimation.StartAnimation(flags, OnReinforceFinished);
        continuityTweenRotation?.StartTween(indexMagicSquareEffect);
    }

    public void OnReinforceFinished() => ReinforceFinished?.Invoke();

    protected override void RefreshView() { }

    protected void SetReinforceButton()
    {
        if (btnReinforce != null)
            btnReinforce.IsEnabled = MaterialFigures.materials > 0;
    }

    protected void SetStatusBefore()
    {
        if (TargetLevels is { } levels)
            BeforeColumn.SetTexts(levels.now, levels.lastGauge, stringLvMax);
    }

    // Without materials the after gauge stands where the target is now.
    protected void ResetStatusAfter()
    {
        if (TargetLevels is { } levels)
            AfterColumn.Hide(levels.lastGauge);
    }

    protected void SetStatusAfter()
    {
        if (MaterialFigures.materials == 0 || TargetLevels is not { preview: { } preview } levels)
        {
            ResetStatusAfter();
            return;
        }
        StopGauge();
        AfterColumn.Count(
            levels.now,
            levels.lastGauge,
            preview,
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

    protected void SetNumbers()
    {
        var figures = MaterialFigures;
        SetNum(textGetExp, figures.exp);
        SetNum(textGetTip, figures.tip);
        SetNum(textNeedCrenn, figures.crenn);
        if (textNeedCrenn && textNeedCrenn.Label)
            textNeedCrenn.Label.color = figures.enoughCrenn ? colNormal : colShort;
    }

    /// <summary>Drops the icons of the slots before they are made again.</summary>
    protected void ClearIcons()
    {
        foreach (var icon in iconObjects)
            if (icon)
                EngineObject.Destroy(icon);
        iconObjects.Clear();
    }

    protected void StopGauge()
    {
        if (seGauge == null)
            return;
        StopLoopSe(seGauge);
        seGauge = null;
    }

    protected void Tap(Action action)
    {
        if (action is null)
            return;
        SetContaintsTouchEnable(false);
        action();
    }
}
