namespace Nemor;

/// <summary>The quest top: it owns the top's view while the player is on the top or in its modals and menu.</summary>
public partial class QuestTopState
{
    public UIView.Handler<QuestTopUIView> questTopUIView;

    public override void OnStateEnter(QuestTopStateParameter parameter)
    {
        this.parameter = parameter;
        HeaderMenuUIView.SetShowMode();
        questTopUIView = OutGamePooledView.Add<QuestTopUIView>(UIViewPriority.Background);
        // The pool gives no top view when it could not make one (it logs why); there is then no model to mark and
        // nothing to stand behind the screen.
        if (questTopUIView?.view is not { } view)
            return;
        view.viewModel.useTutorial = TutorialManager.instance.IsQuestTutorial();
        UIView.SetBackground(questTopUIView, SeeThroughLoadingUIView.Background);
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref questTopUIView);
        parameter = null;
    }

    public partial class ToStateMachineTransition
    {
        public override QuestTopStateMachineParameter OnTransite(QuestTopState from) =>
            new(
                from.parameter,
                from.QuestMainStoryStateTransition,
                from.QuestEventStateTransition,
                from.questTopUIView
            );
    }
}

public partial class QuestTopStateMachine
{
    public partial class ToStateTransition
    {
        public override QuestTopMainStateParameter OnTransite(QuestTopStateMachine from) => new(from.parameter, true);
    }
}
