namespace Nemor;

/// <summary>The result's last page: retry, the next quest, or OK to leave.</summary>
public partial class BattleResultGrowthWaitState
{
    public override void OnStateEnter(BattleResultGrowthWaitStateParameter parameter) => this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    public void OnRetry() =>
        parameter.battleResultRetryStateTransition.Transite(new BattleResultRetryStateParameter(parameter));

    /// <summary>The next main-story quest when it is open and not at its play limit; else the last-quest notice.</summary>
    public void OnNextQuest()
    {
        var selected = QuestGameData.CreateSelectedQuestParameter(
            parameter.questId,
            (uint)parameter.level,
            parameter.eventId,
            parameter.number,
            parameter.questType
        );
        if (selected == null)
            return;
        var next = QuestGameData.GetNextQuest(selected);
        if (next != null && next.IsOpen(ServerTime.serverTime) && !next.ReachedLimitCount())
        {
            BattleExits.Leave(parameter, BattleNextSceneLoadingStateParameter.TransitionType.Normal, true);
            return;
        }
        BattleResultGrowthLastQuestStateTransition.Transite(new BattleResultGrowthLastQuestStateParameter(parameter));
    }

    /// <summary>Leave the battle; a second press does nothing, since the first one leaves this state.</summary>
    public void OnOk()
    {
        if (parameter == null)
            return;
        var type = TutorialManager.instance.IsNextTutorial(TutorialId.BATTLE_2)
            ? BattleNextSceneLoadingStateParameter.TransitionType.Tutorial
            : BattleNextSceneLoadingStateParameter.TransitionType.Normal;
        BattleExits.Leave(parameter, type);
    }
}
