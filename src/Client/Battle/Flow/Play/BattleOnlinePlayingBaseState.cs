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

    public P parameter;
    public BasicControllerState state;
    public float elapsed;
    public bool pauseFlag;

    /// <summary>The cockpit of the battle's UI container, when the stage build loaded one.</summary>
    private BattleUIView Cockpit => state?.UI?.BattleUIView?.view is { } view && view ? view : null;

    /// <summary>Whether the pause button takes presses; the cockpit shows it disabled until then.</summary>
    public bool IsPauseButtonEnabled => pauseFlag;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        state = Kernel.I.GetControllerState<BasicControllerState>();
        InputEffectManager.Dispose();
        state.SetPauseGimmick(false);
        var cockpit = Cockpit;
        cockpit?.SetPauseButtonEnabled(false);
        elapsed = 0f;
        pauseFlag = false;
        if (cockpit != null)
            BindCockpit(cockpit.viewModel);
        OnStateEnterOverride(parameter);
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
        if (!state.isQuestStardCalled)
        {
            state.isQuestStardCalled = true;
            state.Player?.PlayRandomVoice("quest_start", QuestStartVoiceDelay);
        }
        DecideEndOfPlay();
    }

    public override void OnApplicationPause(bool pauseStatus)
    {
        if (!pauseStatus && !(state.Player?.IsCutinWorking() ?? false))
            OnToPause();
    }

    public override void OnStateExit()
    {
        InputEffectManager.Initialize();
        if (parameter != null && Cockpit is { } cockpit)
            UnbindCockpit(cockpit.viewModel);
        OnStateExitOverride();
        parameter = null;
        state = null;
        timeOverBanner = null;
        elapsed = 0f;
        pauseFlag = false;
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
            if (timeOverBanner == null || !timeOverBanner.IsPlaying)
            {
                OnTimeOver();
                return;
            }
        }
        if (timeOverBanner is { IsEnded: true })
        {
            timeOverBanner.Hide();
            OnGameFailed();
        }
    }

    private BattleBanner timeOverBanner;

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
            player.IsLockForceAbility = true;
        }
        Time.timeScale = 1f;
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
        state.CommonSoundBank?.SeBank?.Play("quest_failure", 0f, 0f, false);
        timeOverBanner = state.TimeOver?.GetComponent<BattleBanner>();
        if (timeOverBanner == null)
        {
            OnGameFailed();
            return;
        }
        state.CameraRenderingPipeline?.Camera(CameraRenderingPipeline.CameraType.UI_CUTIN, camera =>
            camera.sceneObject.SetActive(true)
        );
        timeOverBanner.Play();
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
