/*
 * Starts the scenario on entry and reacts only when the player says it has finished. RequestUpdate
 * then reports the step and runs its continuation on success, which is OnToNext for the story
 * itself and the move to the game state for a download step. One request field and one loading
 * view serve both reports, and leaving the state clears them.
 */
namespace Nemor;

/// <summary>
/// Plays the story from its start, reports the step (skipped or watched) and goes on to the step that the tutorial
/// holds next. A download step right after the story is reported too, and the game machine starts again.
/// </summary>
public partial class StoryScenarioTopState
{
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest tutorialUpdateRequest;

    public override void OnStateEnter(StoryScenarioTopStateParameter parameter)
    {
        this.parameter = parameter;
        parameter.scenarioPlayer.Play(OnScenarioFinished, null);
    }

    public override void OnStateExit()
    {
        RemoveLoading();
        ServerUtils.SafeAbort(ref tutorialUpdateRequest);
        parameter = null;
    }

    /// <summary>
    /// The skip flag is read when the scenario ends, so it tells how this playback went.
    /// </summary>
    private void OnScenarioFinished() =>
        RequestUpdate((TutorialId)parameter.masterTutorialId, parameter.scenarioPlayer.isSkipScenario, OnToNext);

    private void RequestUpdate(TutorialId id, bool isSkip, System.Action then)
    {
        ServerUtils.SafeAbort(ref tutorialUpdateRequest);
        RemoveLoading();
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        tutorialUpdateRequest = TutorialManager.instance.RequestTutorialUpdate(
            id,
            isSkip,
            _ =>
            {
                // Cleared before the continuation runs, because OnToNext may store a new request
                // for the download step in this field, and clearing it afterwards would lose the
                // handle needed to abort it.
                tutorialUpdateRequest = null;
                RemoveLoading();
                then();
            },
            parameter.fatalErrorStateTransition,
            parameter.titleStateTransitionRetainParamete
        );
    }

    public void OnToNext()
    {
        var tutorial = TutorialManager.instance;
        var next = tutorial.GetNext();
        // No next step becomes INVALID, so the id comparisons below need no null check. The battle
        // check asks the manager instead of this id, and whatever matches no branch goes home.
        var id = next?.masterTutorialId ?? TutorialId.INVALID;
        if (id == TutorialId.OPENING)
            parameter.openingMovieStateTransition.Transite(new OpeningMovieStateParameter(parameter));
        else if (id == TutorialId.DOWNLOAD)
            RequestUpdate(TutorialId.DOWNLOAD, false, () =>
                parameter.gameStateTransition.Transite(new GameStateParameter(parameter))
            );
        else if (TutorialManager.IsLotteryTutorial(id))
            parameter.lotteryStateTransition.Transite(new LotteryStateParameter(parameter));
        else if (tutorial.IsBattleTutorial1())
            parameter.tutorialBattleStateTransition.Transite(TutorialBattleStateParameter.FromNextTrigger(parameter));
        else
            parameter.homeStateTransition.Transite(new HomeStateParameter(parameter));
    }

    private void RemoveLoading()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
    }
}
