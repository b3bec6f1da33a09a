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
/// values, its materials and its own parts.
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

    // Each screen declares its widgets and settings among its own fields, in the order of its own list; these name
    // the ones drawn here.
    protected abstract RectTransform ColumnBeforeRoot { get; }
    protected abstract RectTransform ColumnAfterRoot { get; }
    protected abstract RectTransform SlotRoot { get; }
    protected abstract XIUIText GetExpText { get; }
    protected abstract XIUIText GetTipText { get; }
    protected abstract XIUIText NeedCrennText { get; }
    protected abstract ZUIScripts.ButtonExtends ReinforceButton { get; }
    protected abstract List<RectTransform> Slots { get; }
    protected abstract EnhanceReinforceAnimation Flight { get; }
    protected abstract ContinuityTweenRotation Rotation { get; }
    protected abstract int MagicSquareTween { get; }
    protected abstract Color NormalColor { get; }
    protected abstract Color PowerUpColor { get; }
    protected abstract Color ShortColor { get; }
    protected abstract float CountUpSeconds { get; }
    protected abstract string LvMaxText { get; }
    protected abstract SoundPlayer.SoundState GaugeSound { get; set; }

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
        BeforeColumn.Take(ColumnBeforeRoot);
        AfterColumn.Take(ColumnAfterRoot);
        if (SlotRoot && Slots.Count == 0)
            for (var i = 0; i < SlotCount; i++)
                if (SlotRoot.Find("Slot" + i.ToString(CultureInfo.InvariantCulture)) is { } slot)
                    Slots.Add(slot.sceneObject.GetComponent<RectTransform>());
        if (Flight && Flight.m_materialLocatorList.Count == 0)
            foreach (var slot in Slots)
                Flight.m_materialLocatorList.Add(slot.transform);
        if (IconTemplate)
            IconTemplate.sceneObject.SetActive(false);
        // The flight's effect is only the pattern of the copies the animation makes, which wait hidden.
        if (Flight && Flight.m_materialEffectSource)
            Flight.m_materialEffectSource.SetActive(false);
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
            Flight.Initilialize();
            SetContaintsTouchEnable(false);
        }
        else
        {
            SetContaintsTouchEnable(false);
            Flight.Initilialize();
        }
    }

    protected override void RefreshView() { }

    /// <summary>Whether the after column writes the preview's cap into its hidden cap label (the gear screen).</summary>
    protected virtual bool WritesAfterCapNumber => false;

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
        Rotation.StartTween(0);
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
        // A template without the flight would leave the result waiting, its touch off, for an end that never comes.
        if (!Flight)
        {
            OnReinforceFinished();
            return;
        }
        Flight.OnChangeVekCallback = () =>
        {
            foreach (var icon in iconObjects)
                if (icon)
                    icon.SetActive(false);
        };
        var flags = new bool[Flight.GetLocatorNum()];
        // More units than locators fly only as many as there are locators.
        var units = Math.Min(MaterialFigures.units, flags.Length);
        for (var i = 0; i < units; i++)
            flags[i] = true;
        Flight.StartAnimation(flags, OnReinforceFinished);
        Rotation.StartTween(MagicSquareTween);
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
        if (ReinforceButton != null)
            ReinforceButton.IsEnabled = MaterialFigures.materials > 0;
    }

    protected void SetStatusBefore()
    {
        if (TargetLevels is { } levels)
            BeforeColumn.SetTexts(levels.now, levels.lastGauge, LvMaxText);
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
            CountUpSeconds,
            LvMaxText,
            NormalColor,
            PowerUpColor,
            moving =>
            {
                if (moving)
                    GaugeSound = PlayLoopSe(SeGauge);
                else
                    StopGauge();
            },
            WritesAfterCapNumber
        );
    }

    protected void SetNumbers()
    {
        var figures = MaterialFigures;
        SetNum(GetExpText, figures.exp);
        SetNum(GetTipText, figures.tip);
        SetNum(NeedCrennText, figures.crenn);
        if (NeedCrennText && NeedCrennText.Label)
            NeedCrennText.Label.color = figures.enoughCrenn ? NormalColor : ShortColor;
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
        for (var slot = 0; slot < Slots.Count && slot < units.Count; slot++)
        {
            var unit = SlotUnit(units[slot]);
            StampIcon(
                unit,
                Slots[slot],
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
        if (GaugeSound == null)
            return;
        StopLoopSe(GaugeSound);
        GaugeSound = null;
    }
}
