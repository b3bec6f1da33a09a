/*
 * Checks that OK in the continue error state leads back to the enforce state with the item type,
 * item id and balanceOnly flag of the failed attempt. The transition is wired by hand to a
 * recording enforce state, whose entry only keeps the parameter it was handed.
 */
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

    private static BattleOnlineContinueStateMachineParameter Continue() =>
        new(new BattleOnlineContinueStateParameter(BattleParameters.Online()), null, false);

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
        // The machine is put on the state that the transition names as its from before OnOk fires
        // it.
        machine.current = error;

        error.OnOk();

        // 2 and 44 are not default values, so they can only have come from the error parameter.
        Assert.Equal(
            (2, 44u, balanceOnly),
            (enforce.entered.itemType, enforce.entered.masterItemId, enforce.entered.balanceOnly)
        );
    }
}
