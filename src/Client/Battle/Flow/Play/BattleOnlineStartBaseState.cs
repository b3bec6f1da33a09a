using Engine;

namespace Nemor;

/// <summary>
/// The start of the running battle: the player is held back while the start staging plays, then the carried-over
/// settings are restored and play begins. The battle itself keeps stepping underneath. A scenario trigger may
/// interrupt the start with a story scene, after which the start is entered again.
/// </summary>
public abstract class BattleOnlineStartBaseState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, BattleOnlineStartBaseStateParameter
{
    public P parameter;
    public BasicControllerState state;
    public bool isFirst = true;

    private Action<BattleStartScenarioEvent> onStartBattleScenario;

    public override void Update(float deltaTime)
    {
        if (isFirst)
        {
            state.WorldCutin.BeginQuestStart();
            state.WorldCutin.Execute(deltaTime);
            state.BattleBGM?.CrossPlay();
            isFirst = false;
        }
        if (state.WorldCutin.ExecQuestStart)
            return;
        var cockpit = state.UI?.BattleUIView?.view;
        if (cockpit && state.enemyManager.GetActiveBossCount() < 1 && !TutorialManager.instance.IsBattleTutorial1())
            cockpit.ContaintsIn();
        state.isEndQuestStartEffect = true;
        OnToNext();
    }

    public override void OnStateExit()
    {
        EventDispatcher.I?.RemoveEventListener(onStartBattleScenario);
        state.SetPauseGimmick(false);
        if (state.touchMachine != null)
            state.touchMachine.Disabled = false;
        OnStateExitOverride();
        parameter = null;
        state = null;
    }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        state = Kernel.I.GetControllerState<BasicControllerState>();
        state.SetPauseGimmick(true);
        if (state.touchMachine != null)
            state.touchMachine.Disabled = true;
        state.CullingManager.ForceCulling = true;
        state.CameraRenderingPipeline?.Camera(CameraRenderingPipeline.CameraType.MAIN, FitFieldOfView);
        isFirst = true;
        EventDispatcher.I?.AddEventListener(onStartBattleScenario ??= OnStartBattleScenario);
        OnStateEnterOverride(parameter);
    }

    private static void FitFieldOfView(Camera camera) =>
        camera.GetComponent<Corvel.Tessaly.Animation.CameraAspectFitter>()?.UpdateFOV();

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public abstract void OnToBattleOnlineSenario();

    public abstract void OnToBattleOnlinePlaying();

    /// <summary>A scenario trigger fired before play: its scene plays first, unless the story is skipped.</summary>
    public void OnStartBattleScenario(BattleStartScenarioEvent e)
    {
        if (parameter == null || parameter.storySkip)
            return;
        if (TutorialManager.instance.IsBattleTutorial1())
        {
            var main = state.VirtualCameraManager.GetCamera(VirtualCameraManager.CameraType.MAIN);
            if (main)
                main.enabled = false;
        }
        state.touchProcessor?.CancelTouchEffect();
        OnToBattleOnlineSenario();
    }

    // The carried-over choices of the last battle come back before the player takes control: auto play switched on in
    // any battle (a HARD one too) starts the next one on auto while the settings' carry-over of auto play is on, as it
    // is from a fresh install.
    private void OnToNext()
    {
        state.CullingManager.ForceCulling = false;
        if (GameConfig.Battle.inheritingAutoEnabled)
        {
            state.AutoMode = GameConfig.Battle.autoEnabled;
            state.ChangeAutoMode();
            state.UI?.BattleUIView?.view?.ChangeAutoButton(state.AutoMode);
        }
        if (GameConfig.Battle.inheritingVekLauncherEnabled && GameConfig.Battle.veklauncherEnabled)
            state.UI?.BattleUIView?.view?.OnClickVekButton();
        OnToBattleOnlinePlaying();
    }
}
