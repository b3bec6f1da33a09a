using System.Runtime.CompilerServices;
using Nemor;
using Xunit;

namespace Client.Tests.Quest;

/// <summary>
/// The ranking rewards without their views: neither the band list nor a band's detail may leave the player on an
/// empty screen. Without the pool neither view is made, and both ways end on the event page.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class RankRewardMissingViewTests
{
    private sealed class EventTop : QuestEventTopState
    {
        public QuestEventTopStateParameter entered;

        public override void OnStateEnter(QuestEventTopStateParameter parameter) => entered = parameter;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_its_view_the_rewards_go_back_to_the_event_page(bool fromDetail)
    {
        var machine = new CHFSM.StateMachine();
        var main = new QuestEventRankingRewardMainState();
        var detail = new QuestEventRankingRewardDetailState();
        var top = new EventTop();
        var parameter = Bare<QuestEventRankingRewardDetailStateParameter>();
        parameter.questEventTopStateTransition = new()
        {
            stateMachine = machine,
            from = main,
            to = top,
        };
        detail.QuestEventRankingRewardMainStateTransition = new()
        {
            stateMachine = machine,
            from = detail,
            to = main,
        };

        if (fromDetail)
        {
            machine.current = detail;
            detail.ExecuteOnStateEnter(parameter);
        }
        else
        {
            machine.current = main;
            main.ExecuteOnStateEnter(
                new QuestEventRankingRewardMainStateParameter(
                    parameter,
                    QuestEventRankingRewardMainStateParameter.SetupType.Initialize
                )
            );
        }

        Assert.Same(top, machine.current);
        Assert.Equal(QuestEventTopStateParameter.SetupType.None, top.entered.setupType);
    }

    // Only the edges the way back reads; the event behind is absent here.
    private static T Bare<T>() => (T)RuntimeHelpers.GetUninitializedObject(typeof(T));
}
