using Corvel.FiniteStateMachine;

/// <summary>The second press of a double tap; it waits, without a time limit, for a finger or button down.</summary>
public class DoubleTouchState : State<TouchMachine>
{
    public override void Enter()
    {
        var machine = this.Machine();
        machine.TouchBegan = CreateCurrentTouchInfo();
        machine.BeginTime = 0f;
    }

    public override void Execute(float deltaTime)
    {
        if (this.Machine().CreateInputSource().Count() >= 1)
            this.Go(ETouchMachineState.DoubleTouchEmitState);
    }

    public override void Exit() { }

    public virtual TouchInfo CreateCurrentTouchInfo() =>
        new() { start = this.Machine().CreateInputSource().CurrentPosition() };
}
