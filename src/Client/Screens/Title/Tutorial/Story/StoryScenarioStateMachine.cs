namespace Nemor;

/// <summary>Owns the story step's scenario player: made on entry, stepped each frame before the states, destroyed
/// on exit.</summary>
public partial class StoryScenarioStateMachine
{
    public override void OnStateMachineEnter(StoryScenarioStateMachineParameter parameter)
    {
        this.parameter = parameter;
        parameter.scenarioPlayer = ScenarioPlayer.CreateInstance(
            UIViewPriority.Background,
            FatalErrorStateTransitionExtends.GetExceptionErrorHandler(
                parameter.fatalErrorStateTransition,
                parameter.titleStateTransitionRetainParamete
            ),
            false
        );
    }

    public override void Update(float deltaTime) => parameter?.scenarioPlayer?.Update(deltaTime);

    public override void OnStateMachineExit()
    {
        parameter?.scenarioPlayer?.Destroy();
        if (parameter is not null)
            parameter.scenarioPlayer = null;
        parameter = null;
    }
}
