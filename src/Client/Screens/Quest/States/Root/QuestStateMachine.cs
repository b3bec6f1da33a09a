namespace Nemor;

/// <summary>The quest screen's machine: during the quest tutorial it owns the scenario player that guides it.</summary>
public partial class QuestStateMachine
{
    protected override void OnScreenMachineEnter()
    {
        if (!TutorialManager.instance.IsQuestTutorial())
            return;
        scenarioPlayer = ScenarioPlayer.CreateInstance(
            UIViewPriority.Tutorial,
            FatalErrorStateTransitionExtends.GetExceptionErrorHandler(
                parameter.fatalErrorStateTransition,
                parameter.titleStateTransitionRetainParameter
            ),
            true
        );
    }

    public partial class ToStateTransition
    {
        public override QuestWarmupStateParameter OnTransite(QuestStateMachine from) =>
            new(from.parameter) { scenarioPlayer = from.scenarioPlayer };
    }
}
