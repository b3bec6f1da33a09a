using Nemor;

namespace Client.Tests.Quest;

/// <summary>
/// The quest tips offered by the quest top as its main state comes back from one of its own layers: outside the quest
/// tutorial they show until seen, inside it never.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class QuestTopTipsEntryTests : IDisposable
{
    // Records its entry instead of loading and showing the tips.
    private sealed class TipsProbe : QuestTopTipsState
    {
        public TutorialId? entered;

        public override void OnStateEnter(QuestTopTipsStateParameter parameter) => entered = parameter.masterTutorialId;
    }

    void IDisposable.Dispose() => TutorialManager.instance.Build([]);

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_quest_tips_wait_until_the_quest_tutorial_is_over(bool inQuestTutorial, bool offered)
    {
        List<TutorialManager.TriggerInfo> steps =
        [
            new()
            {
                masterTutorialId = TutorialId.TIPS_QUEST,
                order = 400,
                isExtension = true,
            },
        ];
        if (inQuestTutorial)
            steps.Add(new() { masterTutorialId = TutorialId.QUEST_1, order = 300 });
        TutorialManager.instance.Build(steps);
        var main = new QuestTopMainState();
        var tips = new TipsProbe();
        var machine = new CHFSM.StateMachine { current = main };
        main.QuestTopTipsStateTransition = new QuestTopTipsStateTransition
        {
            stateMachine = machine,
            from = main,
            to = tips,
        };
        var top = new QuestTopStateMachineParameter(
            new QuestTopStateParameter(QuestTestParameters.QuestMachine(), QuestType.MAIN, 0),
            null,
            null,
            null
        );

        main.ExecuteOnStateEnter(new QuestTopMainStateParameter(top, false));

        Assert.Equal(offered ? TutorialId.TIPS_QUEST : null, tips.entered);
        Assert.Same(offered ? tips : main, machine.current);
    }
}
