namespace Nemor;

public partial class IdleState
{
    public override void OnStateEnter(IdleStateParameter parameter)
    {
        this.parameter = parameter;
        nextTransition = OnToWarmup;
    }

    public override void OnStateExit()
    {
        // A controller entered after this state was left must not move the machine.
        nextTransition = null;
        debugTransition = null;
        parameter = null;
    }

    public void OnToWarmup() => WarmupStateTransition.Transite(new WarmupStateParameter(parameter));
}
