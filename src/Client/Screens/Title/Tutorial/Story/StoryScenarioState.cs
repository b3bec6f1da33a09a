namespace Nemor;

/// <summary>A story step of the tutorial in the out-game machine; its machine plays the scene and reports it.</summary>
public partial class StoryScenarioState
{
    public override void OnStateEnter(StoryScenarioStateParameter parameter) => this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    /// <summary>The story's parameter from the next trigger of the tutorial.</summary>
    public static StoryScenarioStateParameter From(
        OutGameStateMachineParameter parent,
        TutorialManager.TriggerInfo trigger
    ) =>
        new(parent)
        {
            masterTutorialId = (uint)trigger.masterTutorialId,
            masterQuestId = trigger.masterQuestId,
            questLevel = trigger.questLevel,
            scenarioAssetName = trigger.scenarioName,
        };

    public partial class ToStateMachineTransition
    {
        // The parameter itself keeps the way back to the title for the machine's fatal errors.
        public override StoryScenarioStateMachineParameter OnTransite(StoryScenarioState from) =>
            new(
                from.parameter,
                from.HomeStateTransition,
                from.LotteryStateTransition,
                from.OpeningMovieStateTransition,
                from.FatalErrorStateTransition,
                from.parameter
            );
    }
}
