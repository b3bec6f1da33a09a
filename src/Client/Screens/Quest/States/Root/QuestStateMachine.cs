namespace Nemor;

/// <summary>The quest screen's machine: during the quest tutorial it owns the scenario player that guides it.</summary>
public partial class QuestStateMachine
{
    public ScenarioPlayer scenarioPlayer;

    public override void OnStateMachineEnter(QuestStateMachineParameter parameter)
    {
        this.parameter = parameter;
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

    public override void Update(float deltaTime)
    {
        scenarioPlayer?.Update(deltaTime);
        base.Update(deltaTime);
    }

    public override void OnStateMachineExit()
    {
        scenarioPlayer?.Destroy();
        scenarioPlayer = null;
        parameter = null;
    }

    public partial class ToStateTransition
    {
        public override QuestWarmupStateParameter OnTransite(QuestStateMachine from) =>
            new(from.parameter) { scenarioPlayer = from.scenarioPlayer };
    }
}
