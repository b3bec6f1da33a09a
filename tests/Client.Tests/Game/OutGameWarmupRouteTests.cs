/*
 * Checks which screen OnToTutorial opens for the next tutorial step, and whether the quest to
 * restore is passed along. The warm-up state is placed by hand as the current state of a small
 * machine with two wired transitions, and its parameter comes from a real out-game machine entered
 * with a quest to restore. Each test sets one tutorial step, calls OnToTutorial and inspects the
 * machine's current state and that state's parameter. The tutorial manager is a shared instance,
 * so the tests empty it at the end.
 */
using Client.Tests.UI;
using Nemor;
using Xunit;

namespace Client.Tests.Game;

/// <summary>The out-game warm-up's choice of the first screen, in a machine of its own whose edges lead to plain
/// states.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class OutGameWarmupRouteTests : UIScene
{
    private readonly CHFSM.StateMachine machine = new();
    private readonly OutGameWarmupState warmup = new();
    private readonly KeepingQuestState quest = new();
    private readonly RegisterNameState registerName = new();

    public OutGameWarmupRouteTests()
    {
        // A transition needs its machine, source and target; these two are the only ways wired
        // here, so a tutorial step leading elsewhere needs its own.
        warmup.QuestStateTransition = new QuestStateTransition
        {
            stateMachine = machine,
            from = warmup,
            to = quest,
        };
        warmup.RegisterNameStateTransition = new RegisterNameStateTransition
        {
            stateMachine = machine,
            from = warmup,
            to = registerName,
        };
        // Set directly rather than through a transition, so the warm-up's own entry does not run.
        machine.current = warmup;
        var game = GameParameters.Game();
        // Back from a battle with a quest chosen.
        var outGame = new OutGameStateMachineParameter(
            new OutGameStateParameter(game)
            {
                restoreQuestParameter = (QuestGameData.SelectedQuestParameter)
                    System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(
                        typeof(QuestGameData.SelectedQuestParameter)
                    ),
            },
            null,
            null
        );
        // The machine must be entered first, because the transition below builds the warm-up's
        // parameter from it. The restore quest is created without running a constructor, so its
        // fields hold defaults and only its reference may be relied on.
        var outGameMachine = new OutGameStateMachine();
        outGameMachine.OnStateMachineEnter(outGame);
        warmup.parameter = new OutGameStateMachine.ToStateTransition().OnTransite(outGameMachine);
    }

    /// <summary>
    /// Replaces the manager's steps with a single one, which makes it the next step whatever was
    /// there before.
    /// </summary>
    private static void NextStep(TutorialId id) =>
        TutorialManager.instance.Build([new TutorialManager.TriggerInfo { masterTutorialId = id, order = 100 }]);

    [Fact]
    public void The_quest_tutorial_opens_the_quest_screen_with_no_quest_to_restore()
    {
        NextStep(TutorialId.QUEST_1);
        // Makes sure there is a quest to lose; otherwise the null check after the move would prove
        // nothing.
        Assert.NotNull(warmup.parameter.restoreQuestParameter);

        warmup.OnToTutorial();

        Assert.Same(quest, machine.current);
        Assert.NotNull(quest.parameter);
        Assert.Null(quest.parameter.restoreQuestParameter);
        TutorialManager.instance.Build([]);
    }

    [Fact]
    public void The_name_step_opens_name_registration_carrying_the_quest_to_restore()
    {
        NextStep(TutorialId.REGISTER_NAME);
        // Read before the move, so the comparison is with the very object the warm-up held.
        var restore = warmup.parameter.restoreQuestParameter;

        warmup.OnToTutorial();

        Assert.Same(registerName, machine.current);
        Assert.Same(restore, registerName.parameter.restoreQuestParameter);
        TutorialManager.instance.Build([]);
    }
}

/// <summary>The quest screen is not built yet; this stand-in keeps what it was entered with.</summary>
public sealed class KeepingQuestState : QuestState
{
    /// <summary>
    /// Does not call the base entry, so entering only stores the parameter for the test to read.
    /// </summary>
    public override void OnStateEnter(QuestStateParameter parameter) => this.parameter = parameter;
}
