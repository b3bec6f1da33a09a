using System.Runtime.CompilerServices;
using Nemor;
using Xunit;

namespace Client.Tests.Quest;

/// <summary>
/// The ranking list and a ranked player's detail without their views: neither may leave the player on a screen with
/// nothing to tap. Without the pool no view is made; the list ends on the event page, the detail back on the list.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class RankListMissingViewTests
{
    private sealed class EventTop : QuestEventTopState
    {
        public QuestEventTopStateParameter entered;

        public override void OnStateEnter(QuestEventTopStateParameter parameter) => entered = parameter;
    }

    private sealed class RankList : QuestEventRankingListMainState
    {
        public QuestEventRankingListMainStateParameter entered;

        public override void OnStateEnter(QuestEventRankingListMainStateParameter parameter) => entered = parameter;
    }

    [Fact]
    public void Without_its_view_the_list_goes_back_to_the_event_page()
    {
        var machine = new CHFSM.StateMachine();
        var main = new QuestEventRankingListMainState();
        var top = new EventTop();
        var parameter = Bare<QuestEventRankingListMainStateParameter>();
        parameter.questEventTopStateTransition = new()
        {
            stateMachine = machine,
            from = main,
            to = top,
        };
        parameter.setupType = QuestEventRankingListMainStateParameter.SetupType.Initialize;
        machine.current = main;

        main.ExecuteOnStateEnter(parameter);

        Assert.Same(top, machine.current);
        Assert.Equal(QuestEventTopStateParameter.SetupType.None, top.entered.setupType);
    }

    [Fact]
    public void Without_its_view_the_players_detail_gives_the_list_back()
    {
        var machine = new CHFSM.StateMachine();
        var detail = new QuestEventRankingListPlayerDetailMainState();
        var list = new RankList();
        var parameter = Bare<QuestEventRankingListPlayerDetailMainStateParameter>();
        parameter.questEventRankingListMainStateTransition = new()
        {
            stateMachine = machine,
            from = detail,
            to = list,
        };
        parameter.setupType = QuestEventRankingListPlayerDetailMainStateParameter.SetupType.Initialize;
        machine.current = detail;

        detail.ExecuteOnStateEnter(parameter);

        Assert.Same(list, machine.current);
        Assert.Equal(QuestEventRankingListMainStateParameter.SetupType.None, list.entered.setupType);
    }

    // Only the edges the way back reads; the event and the entry behind are absent here.
    private static T Bare<T>() => (T)RuntimeHelpers.GetUninitializedObject(typeof(T));
}
