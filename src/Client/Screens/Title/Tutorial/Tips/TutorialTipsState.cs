using Engine;

namespace Nemor;

/// <summary>
/// The first visit's tips of a screen: loads the tips named by the step's trigger, shows them, and once they are
/// closed tells the server that the step is seen; then the host's main state comes back.
/// </summary>
public abstract class TutorialTipsState<P> : CHFSM.State<P>
    where P : CHFSM.Parameter, TutorialTipsStateParameter, ITitleStateTransitionRetainParameter
{
    public P parameter;
    public TutorialTipsPlayer tutorialTipsPlayer;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest tutorialUpdateRequest;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        ShowLoading();
        var trigger = TutorialManager.instance.GetTrigger(parameter.masterTutorialId);
        // An id missing from the active tutorial table has no trigger yet never counts as cleared, so its screen
        // still comes here; it then shows the tips of no scenario.
        tutorialTipsPlayer = TutorialTipsPlayer.CreateInstance(
            trigger?.masterTipsScenarioId ?? 0,
            UIViewPriority.Tutorial
        );
        // A load that ends after the state was left, or after a later entry began, shows nothing: the modal belongs
        // to the entry that asked for it.
        var current = parameter;
        var so = new SynchronizingObject(() =>
        {
            if (ReferenceEquals(this.parameter, current))
                OnLoaded();
        });
        tutorialTipsPlayer.Load(so, GetFatalErrorStateTransition(), parameter);
        so.Start();
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        OnStateExitOverride();
        HideLoading();
        ServerUtils.SafeAbort(ref tutorialUpdateRequest);
        tutorialTipsPlayer.Destroy();
        tutorialTipsPlayer = null;
        parameter = default;
    }

    public override void Update(float deltaTime)
    {
        tutorialTipsPlayer.Update(deltaTime);
        base.Update(deltaTime);
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    /// <summary>Back to the host's main state, without building it again.</summary>
    public abstract void OnBack();

    public abstract CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> GetFatalErrorStateTransition();

    private void OnLoaded()
    {
        HideLoading();
        tutorialTipsPlayer.Play(OnClosed);
    }

    private void OnClosed()
    {
        ShowLoading();
        tutorialUpdateRequest = TutorialManager.instance.RequestTutorialUpdate(
            parameter.masterTutorialId,
            false,
            _ =>
            {
                tutorialUpdateRequest = null;
                HideLoading();
                OnBack();
            },
            GetFatalErrorStateTransition(),
            parameter
        );
    }

    private void ShowLoading()
    {
        // A blocker still up from an earlier step is taken down first, so that no second one is left on screen.
        HideLoading();
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
    }

    private void HideLoading()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
    }
}
