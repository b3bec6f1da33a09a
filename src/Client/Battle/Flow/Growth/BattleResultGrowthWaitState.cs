namespace Nemor;

/// <summary>The result's last page: retry, the next quest, or OK to leave.</summary>
public partial class BattleResultGrowthWaitState
{
    public override void OnStateEnter(BattleResultGrowthWaitStateParameter parameter)
    {
        this.parameter = parameter;
        leaving = false;
        if (BattleResultGrowthStateMachine.View(parameter) is not { } view)
            return;
        var model = view.viewModel;
        model.actRetry = OnRetry;
        model.actNextQuest = OnNextQuest;
        model.actOk = OnOk;
        model.actCompletedOkButtonInAnimation = () => OnOkButtonShown(view);
        view.OpenButtonOk();
    }

    // The buttons take touches once the OK button has come in; the second battle tutorial veils the screen and lifts
    // the view's first focus object.
    private void OnOkButtonShown(BattleResultUIView view)
    {
        view.SetContaintsTouchEnable(true);
        if (!TutorialManager.instance.IsBattleTutorial2())
            return;
        // The tutorial layer is loaded only with a tutorial's assets; without it the result is shown unveiled.
        if (parameter?.UI?.TutorialUIView?.view is not { } tutorial || !tutorial)
            return;
        tutorial.SetActiveBackground(true);
        // A view that offers no focus object leaves the focus where it is.
        tutorial.SetFocus(view.GetTutorialFocusObject(0));
    }

    public override void OnStateExit()
    {
        if (BattleResultGrowthStateMachine.View(parameter) is { } view)
        {
            var model = view.viewModel;
            model.actRetry = null;
            model.actNextQuest = null;
            model.actOk = null;
        }
        parameter = null;
    }

    // The result view slides out before the battle is left; without the view the battle is left at once.
    private void LeaveAfterView(Action leave)
    {
        if (BattleResultGrowthStateMachine.View(parameter) is { } view)
            view.ContaintsOut(leave);
        else
            leave();
    }

    public void OnRetry() =>
        parameter.battleResultRetryStateTransition.Transite(new BattleResultRetryStateParameter(parameter));

    /// <summary>The next main-story quest when it is open and not at its play limit; else the last-quest notice.</summary>
    public void OnNextQuest()
    {
        var selected = parameter.SelectedQuest();
        if (selected == null)
            return;
        var next = QuestGameData.GetNextQuest(selected);
        if (next != null && next.IsOpen(ServerTime.serverTime) && !next.ReachedLimitCount())
        {
            var current = parameter;
            LeaveAfterView(() =>
                BattleExits.Leave(current, BattleNextSceneLoadingStateParameter.TransitionType.Normal, true)
            );
            return;
        }
        BattleResultGrowthLastQuestStateTransition.Transite(new BattleResultGrowthLastQuestStateParameter(parameter));
    }

    private bool leaving;

    /// <summary>Leave the battle once the view has slid out; a second press does nothing.</summary>
    public void OnOk()
    {
        // Besides the cleared handler this is also called directly; a second press still leaves the battle once.
        if (parameter == null || leaving)
            return;
        leaving = true;
        if (BattleResultGrowthStateMachine.View(parameter) is { } view)
            view.viewModel.actOk = null;
        var tutorial2 = TutorialManager.instance.IsNextTutorial(TutorialId.BATTLE_2);
        if (tutorial2 && parameter.UI?.TutorialUIView?.view is { } tutorialView && tutorialView)
        {
            tutorialView.ResetFocus();
            tutorialView.SetContaintsTouchEnable(false);
        }
        var type = tutorial2
            ? BattleNextSceneLoadingStateParameter.TransitionType.Tutorial
            : BattleNextSceneLoadingStateParameter.TransitionType.Normal;
        var current = parameter;
        LeaveAfterView(() => BattleExits.Leave(current, type));
    }
}
