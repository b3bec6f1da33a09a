namespace Nemor;

/// <summary>The pause menu's holder: the pause view is filled and slid in once per pause.</summary>
public partial class BattleOnlinePauseState
{
    public override void OnStateEnterOverride(BattleOnlinePauseStateParameter parameter)
    {
        if (parameter.UI?.BattlePauseUIView?.view is not { } view || !view)
            return;
        view.RegisterBackkeyAction();
        var selected = QuestGameData.CreateSelectedQuestParameter(
            parameter.questId,
            (uint)parameter.level,
            parameter.eventId,
            parameter.number,
            parameter.questType
        );
        if (selected != null)
            view.viewModel.Update(selected);
        view.Initialize();
        view.ContaintsIn();
    }

    public override void OnStateExitOverride()
    {
        if (parameter?.UI?.BattlePauseUIView?.view is { } view && view)
            view.UnregisterBackkeyAction();
    }

    // The menu leaves the pause machine through the online machine's edges, carried in the pause parameters.
    public partial class ToStateMachineTransition
    {
        public override BattleOnlinePauseStateMachineParameter OnTransite(BattleOnlinePauseState from) =>
            new(from.parameter, from.BattleOnlinePlayingStateTransition, from.BattleOnlineFaildStateTransition);
    }
}
