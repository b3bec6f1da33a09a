/*
 * Sets up the cockpit, brings it in and out, and steps it while the battle runs. Awake hides what
 * the layout shows by default; Initialize then hands the view model's members and callbacks to the
 * widgets, so the view model must be filled by that time. ContaintsIn resumes the view and shows
 * its effects, and ContaintsOut pauses it and hides them once the exit has finished. Execute is
 * the frame step and does nothing while isPause is set.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using ZUIScripts;
using BattleModel = Nemor.ViewModel.Battle;

/// <summary>
/// The battle cockpit: one facade over the player gauge, weapon buttons, force ability, reserve members and
/// supporter, enemy panel and lock-on, damage detail, combo, score, game time, log and supporter talk. Buttons call
/// the callbacks that the battle states put into the view model; the view keeps only the lock-on reservation.
/// </summary>
public partial class BattleUIView : ModelBasedUIView<BattleModel>
{
    public const string SE_LABEL_CHARGE_FA = "anim_fa_gauge_max";
    public const string SE_LABEL_TAP_FA = "tap_btn_fa";
    public const string SE_LABEL_TAP_ERROR_FA = "error_tap_btn_fa";
    public const string SE_LABEL_TAP_VEK = "tap_btn_vek";
    public const string SE_LABEL_TAP_ERROR_VEK = "error_tap_btn_vek";
    public const string SE_LABEL_TAP_RESERVE = "tap_btn_chara_change";
    public const string SE_LABEL_TAP_ERROR_RESERVE = "tap_btn_chara_change";
    public const string TARGET_BUTTON_FRAME_LABEL_ON = "on";
    public const string TARGET_BUTTON_FRAME_LABEL_OFF = "off";
    public const string ANIMATION_TRIGGER_AUTO_BUTTON_ON = "On";
    public const string ANIMATION_TRIGGER_AUTO_BUTTON_OFF = "Off";
    /// <summary>
    /// Overlays and effects are hidden with this scale instead of being deactivated, so their
    /// objects stay active while unseen.
    /// </summary>
    public static readonly Vector3 SCALE_ZERO = Vector3.zero;
    public static readonly Vector3 SCALE_ONE = Vector3.one;
    private const float DefaultScoreMargin = -69f;

    public BackKeyButtonExtends backkeyButton;
    public float scoreMargin;
    public List<RectTransform> calculateTopModuleList = [];
    public BattleCockpitPC battleCockpitPC;
    public BattleCockpitEnemy battleCockpitEnemy;
    public RectTransform reserveContainerRect;
    public RectTransform reserveContainerLabelRect;
    public BattleCockpitReserveMember reserveMember1;
    public BattleCockpitReserveMember reserveMember2;
    public BattleCockpitSupportMember supportMember;
    public BattleCockpitSupporterTalk supporterTalk;
    public BattleCockpitGameTime battleCockpitGameTime;
    public SceneObject targetLock;
    public SceneObject debugButton;
    public ButtonExtends targetLockButton;
    public XIUIFrame targetLockButtonFrames;
    public SceneObject targetLockButtonSealedImage;
    public ButtonExtends autoButton;
    public Animator autoButtonEffect;
    public RectTransform autoButtonEffectRect;
    public SceneObject autoButtonSealedImage;
    public ButtonExtends pauseButton;
    public SceneObject pauseButtonSealedImage;
    public SceneObject redOverlay;
    public BattleCockpitCombo battleCockpitCombo;
    public BattleCockpitForceAbility battleForceAbility;
    public BattleCockpitVek battleCockpitVek;
    public BattleCockpitEnemySkill battleCockpitEnemySkill;
    public BattleCockpitScore battleScore;
    public BattleCockpitLogWindow battleLog;
    public BattleCockpitDamageDetail battleCockpitDamageDetail;
    /// <summary>
    /// The target waiting for its lock-on; Execute reads its id when the delay has run out.
    /// </summary>
    public BattleModel.EnemyData reservedTarget = new();
    private uint showingId;
    /// <summary>
    /// Grows only while a reservation is pending and the view is not paused, and returns to zero
    /// when the lock-on happens.
    /// </summary>
    private float reservedTargetElapsed;
    private bool isReservedTarget;
    /// <summary>
    /// Starts true, so Execute has no effect until Resume is called, directly or through
    /// ContaintsIn.
    /// </summary>
    private bool isPause = true;
    /// <summary>
    /// Set by ContaintsIn and cleared by ContaintsOut, which uses it to ignore a repeated call.
    /// </summary>
    private bool isContaintsIn;

    public bool IsPaused => isPause;

    public bool IsContaintsIn => isContaintsIn;

    public uint ShowingId => showingId;

    public override void Initialize()
    {
        // The effects stay at scale zero from here until ContaintsIn shows them.
        SetActiveUIEffects(false);
        SetVisible(targetLock, false);
        SetLockLabel(TARGET_BUTTON_FRAME_LABEL_OFF);
        var members = viewModel.members;
        if (battleCockpitPC)
            battleCockpitPC.Init(members);
        if (battleLog)
            battleLog.Init();
        // The widget reports only that the gauge is charged; the view chooses the sound and plays
        // it.
        if (battleForceAbility)
            battleForceAbility.AddedChargedSeCallback(() => PlaySe(SE_LABEL_CHARGE_FA));
        SetSupporterInfo();
        ChangeHandedModeLayout();
        CalculateTopModulePositionByScore();
        if (battleCockpitEnemy)
            battleCockpitEnemy.Init(viewModel.enemyAssetStrings);
        if (reserveMember1)
            reserveMember1.Init(members);
        if (reserveMember2)
            reserveMember2.Init(members);
        if (battleCockpitDamageDetail)
            battleCockpitDamageDetail.init();
        if (battleCockpitVek)
        {
            battleCockpitVek.Init(members);
            // The two view model callbacks are read at this moment, so the battle states must have
            // set them before Initialize runs. Setting another one in the view model afterwards
            // does not by itself change what was handed over here.
            battleCockpitVek.AddPressedAdapterCallback(viewModel.actPressedVekButtons);
            battleCockpitVek.AddReleasedAdapterCallback(viewModel.actReleasedVekButtons);
            battleCockpitVek.AddExecuteVekSkillCallback(OnExecuteVekSkill);
        }
        SetTargetLockOff();
        // With the flag cleared, a ContaintsOut that comes before the first ContaintsIn returns at
        // once.
        isContaintsIn = false;
    }

    protected override void Awake()
    {
        base.Awake();
        // The debug panels are a developer's tools: the button shows only in a developer's start.
        if (debugButton)
            debugButton.SetActive(Nemor.DeveloperMode.enabled);
        // The layout's marks, the tutorial guide's focus frames and its hints start shown; a cockpit starts with none
        // of them.
        SetActiveNearDeath(false);
        // These marks are deactivated, unlike the red overlay, which is scaled to zero. Whatever
        // shows one later must activate it, since setting its scale would not be enough. Entries
        // that the layout leaves empty are skipped.
        foreach (
            var mark in new[]
            {
                autoButtonSealedImage,
                pauseButtonSealedImage,
                targetLockButtonSealedImage,
                focusFramePC,
                focusFrameVek,
                focusFrameReserve,
                focusFrameForce,
                tapGuide,
                moveGuide,
            }
        )
            if (mark)
                mark.SetActive(false);
    }

    public override void ContaintsIn()
    {
        // The flag, the running state and the effects are all set before the base class starts the
        // entrance, so the view already counts as in while it is still arriving.
        isContaintsIn = true;
        Resume();
        SetActiveUIEffects(true);
        base.ContaintsIn();
    }

    public override void ContaintsOut(System.Action onFinished)
    {
        // A call while the view is not in returns without invoking onFinished, so a caller that
        // waits for the callback should look at IsContaintsIn first.
        if (!isContaintsIn)
            return;
        // Cleared at the start of the exit, not at its end: IsContaintsIn is already false while
        // the panels are still leaving.
        isContaintsIn = false;
        Pause();
        HideEnemySkill();
        // The effects are hidden only when the base class reports the end, so they remain with
        // their panels during the exit. The caller's callback runs after that, with the effects
        // already gone.
        base.ContaintsOut(() =>
        {
            SetActiveUIEffects(false);
            onFinished?.Invoke();
        });
    }

    /// <summary>
    /// Nothing is redrawn here, because the widgets get their values through direct calls such as
    /// SetActivePlayerHP.
    /// </summary>
    protected override void RefreshView() { }

    /// <summary>
    /// Stops the log and, through the flag, everything that Execute steps; the other widgets are
    /// not told.
    /// </summary>
    public void Pause()
    {
        isPause = true;
        if (battleLog)
            battleLog.Pause();
    }

    public void Resume()
    {
        isPause = false;
        if (battleLog)
            battleLog.Resume();
    }

    /// <summary>The per-frame step of the running battle: the pending lock-on and the supporter's talk.</summary>
    public void Execute(float deltaTime)
    {
        // A paused frame adds no time, so a reservation that had waited 0.2 seconds before the
        // pause continues from 0.2 after it.
        if (isPause)
            return;
        if (isReservedTarget)
        {
            reservedTargetElapsed += deltaTime;
            // The comparison is strict: a wait exactly equal to LockOnDelay needs one more frame.
            // Clearing the flag below makes each reservation lock on once.
            if (reservedTargetElapsed > LockOnDelay)
            {
                SetTargetLockOn(reservedTarget.id);
                reservedTargetElapsed = 0f;
                isReservedTarget = false;
            }
        }
        if (supporterTalk)
            supporterTalk.Execute(deltaTime);
    }

    public void RegisterBackkeyAction()
    {
        if (backkeyButton)
            backkeyButton.RegisterHandler();
    }

    public void UnregisterBackkeyAction()
    {
        if (backkeyButton)
            backkeyButton.RemoveHandler();
    }

    public void SetActiveUIEffects(bool active)
    {
        var scale = active ? SCALE_ONE : SCALE_ZERO;
        // The gauge effect belongs to the force ability widget, so both the widget and its rect
        // are tested before the scale is set.
        if (battleForceAbility && battleForceAbility.forceGaugeEffectRect)
            battleForceAbility.forceGaugeEffectRect.localScale = scale;
        if (autoButtonEffectRect)
            autoButtonEffectRect.localScale = scale;
        if (battleCockpitPC)
            battleCockpitPC.SetActiveChangeEffect(active);
    }

    /// <summary>
    /// Showing sets the scale to exactly one, so a target that had another scale in the layout does
    /// not get it back.
    /// </summary>
    private static void SetVisible(SceneObject target, bool visible)
    {
        if (target)
            target.transform.localScale = visible ? SCALE_ONE : SCALE_ZERO;
    }
}
