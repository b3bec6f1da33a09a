using Engine;

namespace Nemor;

/// <summary>
/// The state that is current while a battle is fought. It wires the battle context to the cameras and the clock,
/// steps the battle's main loop once per frame and the virtual cameras after it; its machine moves through the
/// start staging, play, pause, clear and continue.
/// </summary>
public abstract partial class BattleOnlineBaseState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, BattleOnlineBaseStateParameter
{
    public const string StateMissing = "state is missing";
    private const string MainCameraName = "Main";
    private const int PingInterval = 180;
    private const float AmbientFadeOut = 1.0f;

    public P parameter;
    public global::Battle battleProcessor;
    public PeriodicalTaskManager mTaskManager;
    public BasicControllerState state;
    public UIView.Handler<BattleUIView> battleUIView;
    public bool isFirstFrame;

    public override void Update(float deltaTime)
    {
        if (isFirstFrame)
            LoadTipsUIView.RemoveSceneLoadingUIView();
        try
        {
            battleProcessor.Execute(deltaTime);
        }
        catch (Exception exception)
        {
            OnFatalError(exception);
            return;
        }
        if (Kernel.I.ControllerState is not BasicControllerState)
            throw new InvalidOperationException(StateMissing);
        if (!state.is_singlemode)
        {
            mTaskManager.Prepare();
            if (state.joined_room)
            {
                mTaskManager.Update();
                mTaskManager.Check();
            }
        }
        StepCockpit(deltaTime);
        state.VirtualCameraManager.Execute(deltaTime);
    }

    // The cockpit starts from the party and the quest: the hand it is laid out for, the active player's panel, the
    // buffs that the effect layer follows, and the reserve members.
    private void InitCockpit(QuestGameData.SelectedQuestParameter quest)
    {
        var cockpit = Cockpit;
        var player = state.Player;
        if (cockpit != null)
        {
            cockpit.viewModel.handedMode =
                GameConfig.Battle.buttonSide == 1
                    ? ViewModel.Battle.HandedMode.Right
                    : ViewModel.Battle.HandedMode.Left;
            cockpit.viewModel.Update(state.partyManager, quest);
            cockpit.Initialize();
            if (player != null)
            {
                var combat = player.Combat;
                cockpit.SetPlayerInfo(player.ChangeCharacterId, combat.IsForceAbilitySealed, combat.IsSkillSealed);
                cockpit.SetPlayerHPText(CockpitTexts.HpText(combat));
                cockpit.SetPlayerMPText(CockpitTexts.MpText(combat));
                cockpit.SetActiveVeksByMP(combat.Mana, ManaReduceRate(player));
            }
        }
        if (EffectView is { } effects)
        {
            if (player != null)
                effects.SetPlayerBufferEffectTarget(player);
            if (state.partyManager.NPCList.Count > 0)
                effects.SetPlayerBufferEffectTarget(state.partyManager.NPCList[0]);
        }
        ShowReserveMembers();
    }

    // The mana displays start right: one event for the active player, then one for each friend in list order.
    private void RaiseInitialMana()
    {
        var dispatcher = EventDispatcher.I;
        if (dispatcher == null)
            return;
        if (state.Player != null)
            dispatcher.RaiseEvent(new BattleUpdateMPEvent(state.Player.Combat));
        foreach (var npc in state.partyManager.NPCList)
            dispatcher.RaiseEvent(new BattleUpdateMPEvent(npc.Combat));
    }

    public override void OnStateExit()
    {
        if (state?.touchMachine != null)
            state.touchProcessor?.UnregisterCallback(state.touchMachine);
        SoundPlayer.I?.FadeoutAmbient(AmbientFadeOut, BGMTrackManager.StopType.STOP);
        state?.Player?.StopSe("charging");
        Unsubscribe();
        OnStateExitOverride();
        parameter = null;
        battleProcessor = null;
        mTaskManager = null;
        state = null;
        battleUIView = null;
    }

    // The cockpit's own step and the clock: unlimited, or the remaining minutes and seconds.
    private void StepCockpit(float deltaTime)
    {
        var cockpit = battleUIView?.view;
        if (!cockpit)
            return;
        cockpit.Execute(deltaTime);
        if (state.IsTimeInfinity)
            cockpit.SetTimeInfinity();
        else
            cockpit.SetTimeString(Kernel.I.Time.GetTimeLimitMinute(), Kernel.I.Time.GetTimeLimitSecond());
    }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        state = Kernel.I.GetControllerState<BasicControllerState>()
            ?? throw new InvalidOperationException(StateMissing);
        state.assetLink.Monitor(new Corvel.AssetLink.BattleMonitor(state));
        state.assetLink.Monitor(new Corvel.AssetLink.GameTimeMonitor(Kernel.I.Time));
        battleUIView = parameter.UI?.BattleUIView;
        mTaskManager = new PeriodicalTaskManager(state);
        if (!state.is_singlemode)
        {
            mTaskManager.Register(this);
            mTaskManager.Install(new PingTask(PingInterval), PeriodicalTaskManager.Timing.CHECK);
        }
        state.BattleProcessor ??= new global::Battle(state);
        battleProcessor = state.BattleProcessor;
        RegisterCameras();
        // Touch works without the effect HUD too; the processor then shows no stick.
        var touchEffects = EffectView;
        state.SetupTouchMachine(touchEffects?.Controller, touchEffects?.Controller2);
        state.CameraRenderingPipeline?.EnableAllCamera();
        // The camera options chosen at home hold from the battle's first frame, not only after the pause menu's OK.
        state.ApplyConfig();
        var quest = parameter.SelectedQuest();
        InitCockpit(quest);
        GuideToNaviBirds(state);
        Subscribe();
        isFirstFrame = true;
        RaiseInitialMana();
        if (TutorialManager.instance.IsBattleTutorial2())
        {
            if (state.Player != null)
                state.Player.Combat.IsUndead = true;
            Cockpit?.SealedAutoButton(true);
            Cockpit?.SealedPauseButton(true);
        }
        OnStateEnterOverride(parameter);
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public abstract void OnFatalError(Exception exception);

    public abstract void OnDebugRetry(BattleDebugRetryEvent e);

    // The main virtual camera drives the pipeline's main camera; other names are not known to the battle.
    private void RegisterCameras()
    {
        var pipeline = state.CameraRenderingPipeline;
        var holder = state.Root?.RootObject.transform.Find(OnlineScene.VirtualCamerasPath);
        if (holder != null)
        {
            foreach (var child in holder.transform)
            {
                var vcamera = child.GetComponent<VirtualCamera>();
                if (!vcamera)
                    continue;
                if (child.name != MainCameraName)
                {
                    Log.Error(string.Format("camera {0} name not defined yet. please add here.", child.name));
                    continue;
                }
                state.VirtualCameraManager.Register(VirtualCameraManager.CameraType.MAIN, vcamera);
                // The scenery between this camera and the controlled character fades out of the way.
                if (child.GetComponent<CullingCamera>() is { } culling)
                {
                    if (pipeline != null)
                        culling.SetCamera(pipeline.GetCamera(CameraRenderingPipeline.CameraType.MAIN));
                    state.CullingManager.SetCamera(culling);
                    state.CullingManager.SetTarget(state.Player ? state.Player.sceneObject : null);
                }
            }
        }
        state.VirtualCameraManager.CallInit();
        state.VirtualCameraManager.manager = pipeline;
        pipeline?.Camera(CameraRenderingPipeline.CameraType.MAIN, StoreScreenPostEffect);
        // Only canvases take pointer events in this engine, so no camera has an event mask to clear.
    }

    private void StoreScreenPostEffect(Camera camera)
    {
        var processor = camera.GetComponent<PostEffectProcessor>();
        if (processor != null)
            state.ScreenPostEffect = processor.GetPostEffect<Corvel.PostEffect.ScreenPostEffect>();
    }

    // Every party member's navigation cursor points at the stage's navigation-bird gimmicks.
    private static void GuideToNaviBirds(BasicControllerState state)
    {
        var birds = state
            .newGimmickManager.GimmickList.Where(gimmick => gimmick != null && gimmick.affordance is NaviBirdAffordance)
            .ToList();
        foreach (var player in state.partyManager.PlayerList)
            if (player && player.GetComponent<NaviCursorComponent>() is { } cursor)
                cursor.NaviBirdGimmickList = birds;
    }
}
