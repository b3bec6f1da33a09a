using Corvel.FiniteStateMachine;

/// <summary>Raises the double tap, and at the next step the end of the touch.</summary>
public class DoubleTouchEmitState : State<TouchMachine>
{
    public override void Enter() => this.Machine().OnDoubleTap();

    public override void Execute(float deltaTime)
    {
        this.Machine().OnTouchEnd();
        this.Go(ETouchMachineState.TouchIdleState);
    }

    public override void Exit() { }
}
