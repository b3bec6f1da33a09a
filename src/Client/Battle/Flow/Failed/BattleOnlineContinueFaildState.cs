using Engine;

namespace Nemor;

/// <summary>
/// The game over after the continue offer: the quest end with status 2 and, unless time ran out, the quest-failed
/// banner; the battle is left when both are done.
/// </summary>
public partial class BattleOnlineContinueFaildState
{
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest httpRequest;
    public SynchronizingObject synchronizingObject;
    public SynchronizingObject.Semaphore http;
    public SynchronizingObject.Semaphore questFailed;
    public BattleBanner mQuestFailedAnimator;

    private const string EndStatePath = StateAnimator.BaseLayer + "." + BattleBanner.EndState;

    public override void OnStateEnter(BattleOnlineContinueFaildStateParameter parameter)
    {
        this.parameter = parameter;
        var state = Kernel.I.GetControllerState<BasicControllerState>();
        mQuestFailedAnimator = state.QuestFailed?.GetComponent<BattleBanner>();
        questFailed = new SynchronizingObject.Semaphore("questFailed");
        http = new SynchronizingObject.Semaphore("http");
        synchronizingObject = new SynchronizingObject(OnFinished);
        synchronizingObject.Add(http);
        httpRequest = QuestEndRoutes.Send(
            parameter,
            QuestEndRoutes.StatusContinueEnded,
            _ =>
            {
                // Let go first: the leaving runs this state's exit, which must not abort the request whose answer is
                // still being handled.
                httpRequest = null;
                synchronizingObject.Remove(http);
            },
            (title, message, code) => BattleExits.ToFatalError(parameter, title, message, code),
            (title, message, _) =>
                BattleOnlineContinueFaildErrorStateTransition.Transite(
                    new BattleOnlineContinueFaildErrorStateParameter(parameter, title, message)
                )
        );
        // A request that cannot even be sent takes its failure route before it returns, and that route has left
        // this state: the banner would then play over the error dialog, or the loading view block its buttons.
        if (this.parameter != parameter)
            return;
        // Without the banner nothing would end the wait for its animation: the loading view shows instead.
        if (parameter.isPlayQuestFailed && mQuestFailedAnimator != null)
        {
            synchronizingObject.Add(questFailed);
            SetCutinCamera(state, true);
            mQuestFailedAnimator.Play();
            state.CommonSoundBank?.SeBank?.Play("quest_failure", 0f, 0f, false);
        }
        else
        {
            SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        }
        synchronizingObject.Start();
    }

    public override void Update(float deltaTime)
    {
        // Without a banner the loading view shows from the start and the join waits on the request alone.
        if (mQuestFailedAnimator == null || !mQuestFailedAnimator.IsPlaying)
            return;
        if (!mQuestFailedAnimator.GetCurrentStateInfo(0).IsName(EndStatePath))
            return;
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        // The banner is put away before its token goes: giving the token back may finish the join at once, and the
        // leaving shows the banner again for the loading; put away after that, it would be gone while the next scene
        // loads, which is what the leaving shows it again for.
        mQuestFailedAnimator.Hide();
        synchronizingObject.Remove(questFailed);
    }

    public override void OnStateExit()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        ServerUtils.SafeAbort(ref httpRequest);
        mQuestFailedAnimator = null;
        parameter = null;
    }

    // The banner stays up while the next scene loads, so it is shown again after the edge is taken.
    private void OnFinished()
    {
        var state = Kernel.I.GetControllerState<BasicControllerState>();
        var banner = mQuestFailedAnimator;
        Kernel.I.Time.IsStopGame = false;
        state.Player?.PlayRandomVoice("retire", 0f, true);
        BattleExits.Leave(parameter, BattleNextSceneLoadingStateParameter.TransitionType.Normal);
        // A quest-failed object without its banner was never played, so there is nothing to show again for the loading.
        if (banner == null)
            return;
        SetCutinCamera(state, true);
        banner.Show();
    }

    private static void SetCutinCamera(BasicControllerState state, bool active) =>
        state.CameraRenderingPipeline?.Camera(CameraRenderingPipeline.CameraType.UI_CUTIN, camera =>
            camera.sceneObject.SetActive(active)
        );
}
