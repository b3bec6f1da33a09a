using Nemor;
using Xunit;

namespace Client.Tests.Boot;

public class IdleStateTests
{
    [Fact]
    public void Leaving_the_idle_state_withdraws_the_way_on_from_the_controllers()
    {
        var idle = new IdleState();
        idle.OnStateEnter(new IdleStateParameter(new RootStateMachineParameter()));
        Assert.NotNull(IdleState.nextTransition);

        idle.OnStateExit();
        Assert.Null(IdleState.nextTransition);
        Assert.Null(IdleState.debugTransition);
    }
}
