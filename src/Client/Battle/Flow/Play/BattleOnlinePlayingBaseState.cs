using Engine;

namespace Nemor;

/// <summary>
/// The state in which the player fights. It enables the pause button after a short delay, watches the stage's
/// clear and failure conditions at the end of every step, and leaves for the clear wait, the continue offer, a
/// scenario scene or the pause menu. A clear always wins over a failure in the same frame.
/// </summary>
public abstract partial class BattleOnlinePlayingBaseState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, BattleOnlinePlayingBaseStateParameter
{
    public const float PauseButtonDelay = 0.5f;
    private const float BgmFadeOut = 1.5f;
    private const int IdleBlendFrames = 10;
    private static readonly string[] ChargeMotions =
    [
        "charge_FA_begin",
        "charge_FA_loop",
        "charge_begin",
        "charge_loop",
    ];

    private const float EmotionLifetime = 3f;

    public P parameter;
    public BasicControllerState state;

    /// <summary>The area-clear and time-over banners, which report when their animation has reached its end.</summary>
    public BattleBanner mAreaClearAnimator;
    public BattleBanner mTimeOverAnimator;

    public BattleEmotion mEmotion;
    public float mEmotionTimer;
    public bool mIsShowScore;
    public MasterEventRankingScoreRow masterEventScoreRow;
    public float elapsed;
    public bool pauseFlag;
    public float idleElapsed;
    public float addBuffElapsed;
    public BattleCalculator.DispDamageContainer enemyDamageContainer;

    /// <summary>The cockpit of the battle's UI container, when the stage build loaded one.</summary>
    private BattleUIView Cockpit => state?.UI?.BattleUIView?.view is { } view && view ? view : null;

    /// <summary>Whether the pause button takes presses; the cockpit shows it disabled until then.</summary>
    public bool IsPauseButtonEnabled => pauseFlag;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        state = Kernel.I.GetControllerState<BasicControllerState>();
        mAreaClearAnimator = state.AreaClear?.GetComponent<BattleBanner>();
        mTimeOverAnimator = state.TimeOver?.GetComponent<BattleBanner>();
        InputEffectManager.Dispose();
        state.SetPauseGimmick(false);
        var cockpit = Cockpit;
        cockpit?.SetPauseButtonEnabled(false);
        elapsed = 0f;
        pauseFlag = false;
        Application.sleepTimeout = state.AutoMode ? Application.NeverSleep : Application.SystemSetting;
        if (cockpit != null)
        {
            BindCockpit(cockpit.viewModel);
            // The back key presses the cockpit's pause button while the player is in control.
            cockpit.RegisterBackkeyAction();
            if (GameConfig.Battle.inheritingLockonEnabled && GameConfig.Battle.lockonEnabled)
                cockpit.TargetLockOn();
        }
        SetUpScore();
        AddListeners();
        OnStateEnterOverride(parameter);
    }

    // A ranking event quest shows its live score, weighted by the quest level's ratios when the table has them.
    private void SetUpScore()
    {
        if (parameter.SelectedQuest()?.questContainer is not QuestGameData.EventQuest eventQuest)
            return;
        mIsShowScore = eventQuest.masterEvent.UiType is EventUiType.RANKING or EventUiType.RANKING_NO_POINT;
        if (!mIsShowScore)
            return;
        // Taken from the cache without a complaint: without the table every ratio counts as 1, as for a quest
        // level that has no row.
        masterEventScoreRow = MasterEventRankingScoreExtension
            .GetLoader()
            .asset?.Find(parameter.questId, (uint)parameter.level);
        UpdateTotalScore();
    }

    public override void Update(float deltaTime)
    {
        elapsed += deltaTime;
        var tutorial = TutorialManager.instance;
        if (!pauseFlag && elapsed > PauseButtonDelay && !tutorial.IsBattleTutorial1() && !tutorial.IsBattleTutorial2())
        {
            Cockpit?.SetPauseButtonEnabled(true);
            pauseFlag = true;
        }
        StepBufferLabels(deltaTime);
        CheckPersonalSkillExecuteState();
        foreach (var player in state.partyManager.PlayerList)
            player.IsMetamorphoseFrame = false;
        if (mAreaClearAnimator is { IsEnded: true } && mAreaClearAnimator.sceneObject.activeSelf)
        {
            state.CameraRenderingPipeline?.Camera(CameraRenderingPipeline.CameraType.UI_CUTIN, camera =>
                camera.sceneObject.SetActive(false)
            );
            mAreaClearAnimator.Hide();
            state.AreaClear?.SetActive(false);
        }
        if (mEmotion != null)
        {
            mEmotionTimer += deltaTime;
            if (mEmotionTimer > EmotionLifetime)
                ReturnEmotion();
        }
        if (!state.isQuestStardCalled)
        {
            state.isQuestStardCalled = true;
            if (state.enemyManager.GetActiveBossCount() == 0)
                state.Player?.PlayRandomVoice("quest_start", QuestStartVoiceDelay);
        }
        DecideEndOfPlay();
    }

    public override void OnApplicationPause(bool pauseStatus)
    {
        if (!pauseStatus && !(state.Player?.IsCutinWorking() ?? false) && !state.enemyManager.IsCutinWorking())
            OnToPause();
    }

    public override void OnStateExit()
    {
        Application.sleepTimeout = Application.SystemSetting;
        InputEffectManager.Initialize();
        ReturnEmotion();
        if (parameter != null && Cockpit is { } cockpit)
        {
            UnbindCockpit(cockpit.viewModel);
            cockpit.UnregisterBackkeyAction();
        }
        RemoveListeners();
        OnStateExitOverride();
        masterEventScoreRow = null;
        elapsed = 0f;
        pauseFlag = false;
        parameter = null;
        state = null;
        mAreaClearAnimator = null;
        mTimeOverAnimator = null;
        mEmotion = null;
        mEmotionTimer = 0f;
        mIsShowScore = false;
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public abstract void OnToScenenario();

    public abstract void OnToClear();

    public abstract void OnToPause();

    public abstract void OnToContinue();

    /// <summary>The cockpit's pause button: only in single mode and outside the battle tutorials.</summary>
    public void OpenPauseButton()
    {
        var tutorial = TutorialManager.instance;
        if (!state.is_singlemode || tutorial.IsBattleTutorial1() || tutorial.IsBattleTutorial2())
            return;
        DisableTouch();
        if (state.VirtualCameraManager.GetCamera(VirtualCameraManager.CameraType.MAIN) is VirtualBossCamera boss)
            boss.IsStop = true;
        state.AreaClear?.SetActive(false);
        OnToPause();
    }

    private void DecideEndOfPlay()
    {
        if (state.stageClearManager.isStageClear())
        {
            OnClearBattle();
            return;
        }
        if (state.stageClearManager.isStageFaild())
        {
            if (!Kernel.I.Time.IsTimeOver())
            {
                OnGameFailed();
                return;
            }
            if (mTimeOverAnimator == null || !mTimeOverAnimator.sceneObject.activeSelf)
            {
                OnTimeOver();
                return;
            }
        }
        // The continue offer takes the banner off the screen without stopping it: only one on the screen can end play.
        if (mTimeOverAnimator == null || !mTimeOverAnimator.sceneObject.activeSelf)
            return;
        if (mTimeOverAnimator.IsEnded)
        {
            mTimeOverAnimator.Hide();
            OnGameFailed();
        }
    }

    public void OnClearBattle()
    {
        DisableTouch();
        Kernel.I.Time.StopTimeLimit();
        var player = state.Player;
        if (player != null)
        {
            player.Combat.Buffer?.Clear(false);
            if (player.Combat.Buffer != null)
                player.Combat.Buffer.IsStopUpdate = true;
        }
        Time.timeScale = 1f;
        if (player != null)
            player.IsLockForceAbility = true;
        SoundPlayer.I?.FadeoutBGM(BgmFadeOut, BGMTrackManager.StopType.STOP);
        state.QuestCleared = true;
        OnToClear();
    }

    public void OnGameFailed()
    {
        StopCharging();
        DisableTouch();
        OnToContinue();
    }

    // Time ran out: the banner plays over the stopped battle, then the battle ends as a defeat does. Without a
    // banner on the stage the defeat follows at once.
    public void OnTimeOver()
    {
        StopCharging();
        DisableTouch();
        if (mTimeOverAnimator != null)
        {
            state.CameraRenderingPipeline?.Camera(CameraRenderingPipeline.CameraType.UI_CUTIN, camera =>
                camera.sceneObject.SetActive(true)
            );
            mTimeOverAnimator.Play();
        }
        state.UIContaintsOut(false);
        state.CommonSoundBank?.SeBank?.Play("quest_failure", 0f, 0f, false);
        if (mTimeOverAnimator == null)
            OnGameFailed();
    }

    private void StopCharging()
    {
        var player = state.Player;
        if (player == null)
            return;
        player.ChargeCancel();
        if (Array.Exists(ChargeMotions, player.Animation.IsPlaying))
            player.Animation.Play("idle", IdleBlendFrames, 0);
    }

    private void DisableTouch()
    {
        if (state.touchMachine != null)
            state.touchMachine.Disabled = true;
    }

    private const float QuestStartVoiceDelay = 0.5f;
}
