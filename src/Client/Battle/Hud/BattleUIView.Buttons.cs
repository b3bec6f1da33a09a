/*
 * Connects the cockpit's buttons and readouts to the battle. Taps go out through the view model's
 * callbacks, whose bool answer decides between acceptance and a refusal sound; an accepted weapon
 * or force ability tap then raises a request flag on the battle controller state. In the other
 * direction the battle calls the setters, which pass values on to the cockpit parts. Most of those
 * parts are optional, so their setters test the part first and do nothing when it is absent.
 */
using System.Linq;
using Engine;
using ZUIScripts;
using HandedMode = Nemor.ViewModel.Battle.HandedMode;
using Log = Nemor.ViewModel.Battle.Log;
using VEK = Nemor.ViewModel.VEK;

// Weapon, force ability, auto, pause and reserve buttons, the score and time, and the handed layout.
public partial class BattleUIView
{
    /// <summary>
    /// Delay given to the refusal sound, and so the time in which PlayVekSuccessSE or
    /// CancelVekFailedSE can still stop it unheard. A larger value forgives slower second taps but
    /// makes a real refusal answer later.
    /// </summary>
    private const float VekFailedSeDelay = 0.17f;

    /// <summary>
    /// Looked up again on every use, so no stale state is held. The result may be null, which is
    /// why the tap handlers match it with a pattern before they set a flag; with no such state the
    /// request is dropped silently.
    /// </summary>
    private static BasicControllerState BattleContext => Kernel.I.GetControllerState<BasicControllerState>();

    public void SetActiveVeksByMP(float remainMp, float useManaReduceRate)
    {
        if (battleCockpitVek)
            battleCockpitVek.SetEnabledVeksByMP(remainMp, useManaReduceRate);
    }

    public void SetVeksByCharacterChangeId(VEK[] veks, int characterChangeId)
    {
        if (battleCockpitVek)
            battleCockpitVek.SetVekIconsByCharacterChangeId(veks, characterChangeId);
    }

    /// <summary>
    /// Returns null when the weapon panel is absent, so callers have to test the result before
    /// using it.
    /// </summary>
    public BattleCockpitVekAdapter AtVek(int index) =>
        battleCockpitVek ? battleCockpitVek.GetBattleVekIconByIndex(index) : null;

    public void SealedVeks(bool sealedNow)
    {
        if (battleCockpitVek)
            battleCockpitVek.SetSealedVekIcons(sealedNow);
    }

    public void PlayLongPressedVekEffect()
    {
        if (battleCockpitVek)
            battleCockpitVek.PlayExecuteVekEffect();
    }

    /// <summary>
    /// Stops a refusal sound that is still waiting before it plays the success sound; otherwise a
    /// refused tap followed at once by an accepted one would give both.
    /// </summary>
    public void PlayVekSuccessSE()
    {
        SoundPlayer.I.StopSe(SE_LABEL_TAP_ERROR_VEK);
        PlaySe(SE_LABEL_TAP_VEK);
    }

    /// <summary>The refusal sound comes a little late, so a quick second tap that succeeds can cancel it.</summary>
    public void PlayVekFailedSE() =>
        banks
            .Find(bank => bank.ExistKey(SE_LABEL_TAP_ERROR_VEK))
            ?.Play(SE_LABEL_TAP_ERROR_VEK, VekFailedSeDelay, 0f, false);

    public void CancelVekFailedSE() => StopSe(SE_LABEL_TAP_ERROR_VEK);

    /// <summary>
    /// A missing callback counts as a refusal, so the tap ends in the failure sound. The force
    /// ability button differs: it stays silent when its callback is missing.
    /// </summary>
    public bool OnVekButtons(int index) => viewModel.actVekButtons?.Invoke(index) ?? false;

    /// <summary>
    /// A tap counts only if the callback accepts it and the button exists and is enabled. The
    /// callback runs first, so it is also told of taps on a disabled button. VekRequested is a
    /// plain flag without the index; only the callback learns which button it was.
    /// </summary>
    private void OnExecuteVekSkill(int index)
    {
        var accepted = OnVekButtons(index);
        var button = AtVek(index);
        if (!button || !accepted || !button.IsEnabled)
        {
            PlayVekFailedSE();
            return;
        }
        if (BattleContext is { } battle)
            battle.VekRequested = true;
    }

    public void OnClickVekButton() => viewModel.actVekLauncherButton?.Invoke();

    public void SetActiveEffectVekButton(bool active) { }

    public void SetCompleteVekOpenCallback(System.Action callback) { }

    public void SetEnabledVekButton(bool enabled) { }

    public void UpdateRecastVekByChangeId(int characterChangeId, int index, float recast, float max) { }

    public void UpdateEndRecastVek(int characterChangeId, int index) { }

    public void ClearRecast(int index) { }

    public void ClearRecastAll() { }

    /// <summary>
    /// Despite the name, this empties the force ability's charge level and reserves nothing.
    /// </summary>
    public void SetForceReserve() => Fa(fa => fa.ClearChargeLevel());

    public void SetForceLevelMax() => Fa(fa => fa.SetMaxLevel());

    public void RefreshFAGauge(int level) => Fa(fa => fa.RefreshFAGauge(level));

    public void SetForceLevelup(int level) => Fa(fa => fa.SetChargeLevel(level));

    public void PlayFAButtonEffect() => Fa(fa => fa.PlayButtonEffect());

    public void SetEnabledFAButton(bool enabled) => Fa(fa => fa.SetEnabled(enabled));

    public void SealedFAButton(bool sealedNow) => Fa(fa => fa.SetSealed(sealedNow));

    /// <summary>
    /// Shared guard for the force ability setters: the action runs only while the part exists, so
    /// they can be called on a cockpit without it.
    /// </summary>
    private void Fa(System.Action<BattleCockpitForceAbility> action)
    {
        if (battleForceAbility)
            action(battleForceAbility);
    }

    public void PlayFASuccessSE() => PlaySe(SE_LABEL_TAP_FA);

    public void PlayFAFailedSE() => PlaySe(SE_LABEL_TAP_ERROR_FA);

    public void CancelFAFailedSE() => StopSe(SE_LABEL_TAP_ERROR_FA);

    /// <summary>
    /// Without a callback the tap is ignored without a sound. Otherwise the callback is asked
    /// first, then the gauge must exist and be full. For example, an accepted tap on a half-filled
    /// gauge still plays the failure sound and leaves FARequested untouched.
    /// </summary>
    public void OnClickFAButton()
    {
        if (viewModel.actFAButton is null)
            return;
        if (!viewModel.actFAButton() || !battleForceAbility || !battleForceAbility.IsMaxGauge)
        {
            PlayFAFailedSE();
            return;
        }
        if (BattleContext is { } battle)
            battle.FARequested = true;
    }

    public void SetComboNumber(int number, bool isComboUp)
    {
        if (battleCockpitCombo)
            battleCockpitCombo.SetComboNumber(number, isComboUp);
    }

    public void SetActiveCombo(bool active)
    {
        if (battleCockpitCombo)
            battleCockpitCombo.SetActiveCombo(active);
    }

    public void UpdateScore(int score) => Score(s => s.UpdateScoreNum(score));

    public void UpdateMaxDamage(int damage) => Score(s => s.UpdateMaxDamage(damage));

    public void UpdateMaxCombo(int combo) => Score(s => s.UpdateMaxCombo(combo));

    /// <summary>
    /// The sign comes from the flag, not from the text: "300" with isAdditional false goes to
    /// SubtractNum as "300". Pass the number without a minus sign.
    /// </summary>
    public void UpdateAdditionalScore(string num, bool isAdditional) =>
        Score(s =>
        {
            if (isAdditional)
                s.AddNum(num);
            else
                s.SubtractNum(num);
        });

    private void Score(System.Action<BattleCockpitScore> action)
    {
        if (battleScore)
            action(battleScore);
    }

    public void SetActiveScore(bool active)
    {
        if (battleScore)
            battleScore.sceneObject.SetActive(active);
    }

    /// <summary>
    /// Makes room for the score by shifting the top modules. The shift is added to the current
    /// position, so run it once per layout: with a margin of -40, a module at y 100 moves to 60,
    /// and a second call would take it to 20. When the score is off nothing is shifted.
    /// </summary>
    public void CalculateTopModulePositionByScore()
    {
        if (!viewModel.isActivateScore)
        {
            SetActiveScore(false);
            return;
        }
        SetActiveScore(true);
        // Zero means that no margin was set, so a layout cannot ask for a margin of exactly zero;
        // it gets the default.
        if (scoreMargin == 0f)
            scoreMargin = DefaultScoreMargin;
        foreach (var rect in calculateTopModuleList.Where(rect => rect))
            rect.anchoredPosition = new Vector2(rect.anchoredPosition.x, rect.anchoredPosition.y + scoreMargin);
        if (battleCockpitCombo)
            battleCockpitCombo.ChangeTopPosition();
    }

    public void SetTimeString(int minutes, int seconds)
    {
        if (battleCockpitGameTime)
            battleCockpitGameTime.SetTime(minutes, seconds, viewModel.timeLimit);
    }

    /// <summary>
    /// Writes fixed text instead of going through SetTime, since a battle without a limit has no
    /// minutes and seconds to format.
    /// </summary>
    public void SetTimeInfinity()
    {
        if (battleCockpitGameTime)
            battleCockpitGameTime.SetTimeText("--:--");
    }

    public void ShowBattleLog() => BattleLog(log => log.SetActive(true));

    public void HideBattleLog() => BattleLog(log => log.SetActive(false));

    public void AddBattleLog(Log log) => BattleLog(window => window.AddLog(log));

    public void ClearBattleLog() => BattleLog(log => log.Clear());

    public void ClearImmediateBattleLog() => BattleLog(log => log.ClearImmediate());

    private void BattleLog(System.Action<BattleCockpitLogWindow> action)
    {
        if (battleLog)
            action(battleLog);
    }

    /// <summary>
    /// The button flips only after the view model agrees; a missing callback or a refusal leaves it
    /// as it was. The old state is saved first because the effect is chosen from it: a button that
    /// was on gets the OFF trigger.
    /// </summary>
    public void OnToggleAutoMode()
    {
        if (viewModel.actToggleAutoMode is null || !viewModel.actToggleAutoMode())
            return;
        var wasOn = autoButton.IsSelected;
        autoButton.IsSelected = !wasOn;
        AutoEffect(wasOn ? ANIMATION_TRIGGER_AUTO_BUTTON_OFF : ANIMATION_TRIGGER_AUTO_BUTTON_ON);
    }

    /// <summary>
    /// Shows a state decided elsewhere: it sets the button without calling actToggleAutoMode, so it
    /// cannot start another toggle. The effect is triggered even if the state did not change.
    /// </summary>
    public void ChangeAutoButton(bool autoEnable)
    {
        if (autoButton)
            autoButton.IsSelected = autoEnable;
        AutoEffect(autoEnable ? ANIMATION_TRIGGER_AUTO_BUTTON_ON : ANIMATION_TRIGGER_AUTO_BUTTON_OFF);
    }

    private void AutoEffect(string trigger)
    {
        if (autoButtonEffect)
            autoButtonEffect.SetTrigger(trigger);
    }

    public void OnClickPauseButton() => viewModel.actOpenPauseButton?.Invoke();

    /// <summary>A developer's battle only: opens or puts away the hub of the debug panels.</summary>
    public void OnClickDebugButton() => BattleDebugUIView.Toggle();

    public void OnClickReservePlayer1() => ReserveTap(viewModel.actReservePlayer1);

    public void OnClickReservePlayer2() => ReserveTap(viewModel.actReservePlayer2);

    /// <summary>
    /// The callback's answer only picks the sound here; the reserve action itself is up to the
    /// callback. No callback means no sound.
    /// </summary>
    private void ReserveTap(System.Func<bool> callback)
    {
        if (callback is null)
            return;
        PlaySe(callback() ? SE_LABEL_TAP_RESERVE : SE_LABEL_TAP_ERROR_RESERVE);
    }

    public void SetPauseButtonEnabled(bool enabled) => Enable(pauseButton, enabled);

    public void SetAutoButtonEnabled(bool enabled) => Enable(autoButton, enabled);

    public void SealedAutoButton(bool sealedNow) => Seal(autoButton, autoButtonSealedImage, sealedNow);

    public void SealedPauseButton(bool sealedNow) => Seal(pauseButton, pauseButtonSealedImage, sealedNow);

    public void SealedTargetLockButton(bool sealedNow) =>
        Seal(targetLockButton, targetLockButtonSealedImage, sealedNow);

    private static void Enable(ButtonExtends button, bool enabled)
    {
        if (button)
            button.IsEnabled = enabled;
    }

    /// <summary>
    /// Sealing disables the button and shows its cover; unsealing enables it again. It writes the
    /// same IsEnabled as the SetPauseButtonEnabled and SetAutoButtonEnabled calls, so the last call
    /// wins.
    /// </summary>
    private static void Seal(ButtonExtends button, SceneObject sealedImage, bool sealedNow)
    {
        Enable(button, !sealedNow);
        if (sealedImage)
            sealedImage.SetActive(sealedNow);
    }

    public void ChangeHandedModeLayout()
    {
        var mode = viewModel.handedMode;
        ChangeMembersLayoutByHandMode(mode);
        if (battleCockpitVek)
            battleCockpitVek.ChangeLayoutByHandMode(mode);
        if (battleCockpitPC)
            battleCockpitPC.ChangeLayoutByHandMode(mode);
        if (battleForceAbility)
            battleForceAbility.ChangeLayoutByHandMode(mode);
        if (supporterTalk)
            supporterTalk.ChangeLayoutByHandMode(mode);
        if (supportMember)
            supportMember.ChangeLayoutByHandMode(mode);
    }

    /// <summary>
    /// Modes other than Right and Left keep the present reserve layout, while the cockpit parts are
    /// still told of the mode by the caller.
    /// </summary>
    private void ChangeMembersLayoutByHandMode(HandedMode mode)
    {
        if (mode != HandedMode.Right && mode != HandedMode.Left)
            return;
        var right = mode == HandedMode.Right;
        if (reserveContainerRect)
        {
            // Right-handed mode pins the container to the x 0 edge, left-handed to the x 1 edge.
            // Anchor and pivot x change together so that the container grows inward from its edge;
            // the pivot's y is kept.
            var anchor = right ? new Vector2(0f, 0f) : new Vector2(1f, 0f);
            reserveContainerRect.anchorMin = reserveContainerRect.anchorMax = anchor;
            reserveContainerRect.pivot = new Vector2(right ? 0f : 1f, reserveContainerRect.pivot.y);
        }
        // The label sits on the side opposite the container's anchor: x 1 with offset -10 for
        // right, x 0 with offset 10 for left, so it is 10 units inside the edge both ways.
        var labelAnchor = right ? new Vector2(1f, 0.5f) : new Vector2(0f, 0.5f);
        reserveContainerLabelRect.anchorMin = reserveContainerLabelRect.anchorMax = labelAnchor;
        reserveContainerLabelRect.anchoredPosition = new Vector2(
            right ? -10f : 10f,
            reserveContainerLabelRect.anchoredPosition.y
        );
    }
}
