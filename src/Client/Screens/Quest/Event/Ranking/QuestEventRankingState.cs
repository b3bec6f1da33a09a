namespace Nemor;

/// <summary>The ranking over the event page: its list first, the reward bands in its place.</summary>
public partial class QuestEventRankingState
{
    public override void OnStateExit() => parameter = null;

    public override void OnStateEnter(QuestEventRankingStateParameter parameter) => this.parameter = parameter;

    public partial class ToStateMachineTransition
    {
        public override QuestEventRankingStateMachineParameter OnTransite(QuestEventRankingState from) =>
            new(from.parameter, from.QuestEventTopStateTransition);
    }
}

/// <summary>The ranking's machine keeps its parameter while the list or the reward bands are shown.</summary>
public partial class QuestEventRankingStateMachine
{
    public override void OnStateMachineEnter(QuestEventRankingStateMachineParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;
}

/// <summary>The list's view lives while the list or a player's detail over it is shown.</summary>
public partial class QuestEventRankingListState
{
    public const UIViewPriority ListPriority = UIViewPriority.Modal;

    public UIView.Handler<ModalRankListUIView> modalRankListUIView;

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref modalRankListUIView);
        parameter = null;
    }

    public override void OnStateEnter(QuestEventRankingListStateParameter parameter)
    {
        this.parameter = parameter;
        // The pool gives no list view when it could not make one (it logs why); the list's main state then goes back.
        modalRankListUIView = OutGamePooledView.Add<ModalRankListUIView>(ListPriority);
    }

    public partial class ToStateMachineTransition
    {
        public override QuestEventRankingListStateMachineParameter OnTransite(QuestEventRankingListState from) =>
            new(from.parameter, from.modalRankListUIView, from.QuestEventRankingRewardStateTransition);
    }
}

public partial class QuestEventRankingListStateMachine
{
    public override void OnStateMachineEnter(QuestEventRankingListStateMachineParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;

    public partial class ToStateTransition
    {
        public override QuestEventRankingListMainStateParameter OnTransite(QuestEventRankingListStateMachine from) =>
            new(from.parameter, QuestEventRankingListMainStateParameter.SetupType.Initialize);
    }
}

public partial class QuestEventRankingListMainStateParameter
{
    public enum SetupType
    {
        None = 0,
        Initialize = 1,
    }
}
