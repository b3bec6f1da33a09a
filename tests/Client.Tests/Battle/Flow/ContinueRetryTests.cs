using Nemor;
using Xunit;

namespace Client.Tests.Battle.Flow;

public sealed class ContinueRetryTests
{
    private sealed class RecordingEnforce : BattleOnlineContinueEnforceState
    {
        public BattleOnlineContinueEnforceStateParameter entered;

        public override void OnStateEnter(BattleOnlineContinueEnforceStateParameter parameter) => entered = parameter;
    }

    private static BattleOnlineContinueStateMachineParameter Continue()
    {
        var game = new GameStateMachineParameter(
            new GameStateParameter(
                new BodyStateMachineParameter(new BodyStateParameter(new RootStateMachineParameter()))
            ),
            null,
            null
        );
        var battle = new BattleStateParameter(
            game,
            1001,
            1,
            0,
            EventType.INVALID,
            0,
            QuestType.MAIN,
            0,
            1,
            false,
            null,
            null
        );
        var scene = new BattleSceneStateMachineParameter(
            new BattleSceneStateParameter(new BattleStateMachineParameter(battle, null, null, null)),
            null
        );
        var online = new BattleOnlineStateMachineParameter(
            new BattleOnlineStateParameter(scene),
            null,
            null,
            null,
            null
        );
        return new BattleOnlineContinueStateMachineParameter(
            new BattleOnlineContinueStateParameter(online),
            null,
            false
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ok_after_a_failure_repeats_only_what_failed(bool balanceOnly)
    {
        var machine = new BattleOnlineContinueStateMachine();
        var error = new BattleOnlineContinueErrorState
        {
            parameter = new BattleOnlineContinueErrorStateParameter(Continue(), "t", "m", 2, 44)
            {
                balanceOnly = balanceOnly,
            },
        };
        var enforce = new RecordingEnforce();
        error.BattleOnlineContinueEnforceStateTransition = new BattleOnlineContinueEnforceStateTransition
        {
            from = error,
            to = enforce,
            stateMachine = machine,
        };
        machine.current = error;

        error.OnOk();

        Assert.Equal(
            (2, 44u, balanceOnly),
            (enforce.entered.itemType, enforce.entered.masterItemId, enforce.entered.balanceOnly)
        );
    }
}
