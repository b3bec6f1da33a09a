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
/// materials into the target, with the icons of the chosen materials in the slots. Each screen gives its target's
/// values, its materials and its own parts. Being shared, these come first, so each screen's name, rarity, picture,
/// columns and skill panel follow them, where a screen written alone would list those before the figures and slots.
/// </summary>
public abstract class EnhanceReinforceUIView<TModel, TUnit, TButton>
    : ModelBasedUIView<TModel>,
        Nemor.ITrainingScreenView
    where TModel : Nemor.ViewModel.ViewModel, Nemor.ViewModel.IEnhanceReinforceModel<TUnit>, new()
    where TUnit : Nemor.ViewModel.ViewModel, new()
    where TButton : ModelBasedIconButton<TUnit>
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

    /// <summary>The buttons of the icons now in the slots.</summary>
    protected abstract List<TButton> MaterialButtons { get; }

    /// <summary>The values a column shows of one unit.</summary>
    protected abstract EnhanceLevelValues LevelsOf(TUnit unit);

    /// <summary>The target now, the gauge point of the last preview, and the preview; none without a target.</summary>
    private Levels? TargetLevels =>
        viewModel?.before is { } now
            ? new Levels(
                LevelsOf(now),
                // Before the first preview there is no earlier one: the gauge starts from the target.
                LevelsOf(viewModel.before2 ?? now).expGaugeValue,
                viewModel.after is { } after ? LevelsOf(after) : null
            )
            : null;

    /// <summary>One unit as its slot shows it (a copy where the model's own must stay as it is), drawn plain.</summary>
    protected abstract TUnit SlotUnit(TUnit unit);

    /// <summary>Stamps a unit's icon into a slot with its tap and long press.</summary>
    protected abstract TButton StampIcon(
        TUnit unit,
        RectTransform slot,
        Action<PointerEvent> click,
        Action<PointerEvent> longPress
    );

    protected Figures MaterialFigures
    {
        get
        {
            var model = viewModel;
            int materials = 0,
                units = 0;
            foreach (var (_, amount) in model.Chosen)
            {
                materials++;
                units += amount;
            }
            return new Figures(
                model.numGetExp,
                model.nunmGetTip,
                model.numNeedCrenn,
                model.isEnoughCrenn,
                materials,
                units
            );
        }
    }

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

    /// <summary>The first drawing, before the entrance: the preview stays hidden until the entrance ends.</summary>
    public override void Initialize()
    {
        SetInfo();
        SetStatusBefore();
        ResetStatusAfter();
        SetNumbers();
        SetOwnBefore();
        SetMaterials();
        SetReinforceButton();
        if (ReadiesFlightFirst)
        {
            enhanceReinforceAnimation.Initilialize();
            SetContaintsTouchEnable(false);
        }
        else
        {
            SetContaintsTouchEnable(false);
            enhanceReinforceAnimation.Initilialize();
        }
    }

    protected override void RefreshView() { }

    /// <summary>Whether the first drawing readies the flight before it turns touch off (the gear screen) or after.</summary>
    protected virtual bool ReadiesFlightFirst => false;

    /// <summary>Every later drawing, the preview counted up from the last one shown; the screen takes touch.</summary>
    public void SetData()
    {
        SetInfo();
        SetStatusBefore();
        SetStatusAfter();
        SetNumbers();
        SetOwnBefore();
        SetOwnAfter();
        SetMaterials();
        SetReinforceButton();
        continuityTweenRotation.StartTween(0);
        SetContaintsTouchEnable(true);
    }

    public override void OnContaintsInFinished()
    {
        base.OnContaintsInFinished();
        SetStatusAfter();
        SetOwnAfter();
    }

    /// <summary>The target's name, rarity and picture, and what else its kind shows of it.</summary>
    protected abstract void SetInfo();

    /// <summary>What the screen's kind shows of the target now, and of the preview, beside the columns.</summary>
    protected virtual void SetOwnBefore() { }

    protected virtual void SetOwnAfter() { }

    /// <summary>The materials fly into the target, one locator per unit; the model's callback follows the end.</summary>
    public void StartReinforce()
    {
        SetContaintsTouchEnable(false);
        if (!enhanceReinforceAnimation)
        {
            OnReinforceFinished();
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
        continuityTweenRotation.StartTween(indexMagicSquareEffect);
    }

    /// <summary>The flight with <paramref name="finished"/> as its end; a null one forgets the end.</summary>
    public void StartReinforce(Action finished)
    {
        viewModel.actReinforceFinished = finished;
        StartReinforce();
    }

    public void OnReinforceFinished() => viewModel.actReinforceFinished?.Invoke();

    public void OnClickBefore() => Tap(viewModel.actBefore);

    public void OnClickReinforce() => Tap(viewModel.actReinforce);

    /// <summary>Whether the return button stops the gauge's looping sound before it hands on.</summary>
    protected virtual bool ReturnStopsGauge => true;

    // The weapon screen's return stops the gauge's loop first; the gear screen's return only hands on, its loop ending
    // with its count or with the view.
    public void OnClickReturn()
    {
        if (ReturnStopsGauge)
            StopGauge();
        Tap(viewModel.actReturn);
    }

    public void OnClickMaterial() => Tap(viewModel.actAdd);

    public void OnLongPressMaterial(TUnit unit)
    {
        if (viewModel.actMaterialDetail is not { } detail)
            return;
        SetContaintsTouchEnable(false);
        detail(unit);
    }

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

    // With no material chosen there is no preview: the after column's figures go, while its gauge stays in sight at
    // the target's own point, the same fill as the gauge beside it.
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

    /// <summary>
    /// The slots made again from the chosen materials: one icon a unit in the order chosen while slots last, a tap on
    /// one choosing again and a long press showing its detail.
    /// </summary>
    protected void SetMaterials()
    {
        foreach (var icon in iconObjects)
            if (icon)
                EngineObject.Destroy(icon);
        iconObjects.Clear();
        MaterialButtons.Clear();
        var units = new List<TUnit>();
        foreach (var (unit, amount) in viewModel.Chosen)
            for (var i = 0; i < amount; i++)
                units.Add(unit);
        for (var slot = 0; slot < materialList.Count && slot < units.Count; slot++)
        {
            var unit = SlotUnit(units[slot]);
            StampIcon(
                unit,
                materialList[slot],
                _ =>
                {
                    PlaySe(SeThumbnail);
                    OnClickMaterial();
                },
                _ => OnLongPressMaterial(unit)
            );
        }
    }

    /// <summary>A changed lock of one piece on the model, and the slots made again to show it.</summary>
    protected void Relock(uint id, bool locked)
    {
        viewModel.SetLocked(id, locked);
        SetMaterials();
    }

    /// <summary>The slots' icons drawn again, after a change to what they show.</summary>
    protected void RefreshMaterialButtons()
    {
        foreach (var icon in MaterialButtons)
            if (icon)
                icon.RefreshImmediate();
    }

    protected void StopGauge()
    {
        if (seGauge == null)
            return;
        StopLoopSe(seGauge);
        seGauge = null;
    }
}
