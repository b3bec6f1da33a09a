using Corvel.FiniteStateMachine;
using Engine;

/// <summary>No gesture: waits for a finger, or a pointer press, that is not over the UI.</summary>
public class TouchIdleState : State<TouchMachine>
{
    public override void Enter() => this.Machine().CurrentMode = TouchMachine.MODE.TOUCH;

    public override void Execute(float deltaTime)
    {
        var machine = this.Machine();
        if (machine.TouchCount > 0)
        {
            machine.CurrentMode = TouchMachine.MODE.TOUCH;
            if (machine.IsOverUI())
                return;
            if (machine.TouchCount >= 2)
            {
                this.Go(ETouchMachineState.MultiTouchState);
                return;
            }
            var phase = machine.Touches[0].phase;
            if (phase is not (TouchPhase.Ended or TouchPhase.Canceled))
                this.Go(ETouchMachineState.SingleTouchState);
            return;
        }
        machine.CurrentMode = TouchMachine.MODE.MOUSE;
        var source = machine.CreateInputSource();
        if (!Input.GetMouseButtonDown(0) && !Input.GetMouseButton(0))
            return;
        if (machine.IsOverUI())
            return;
        // A click pressed and released within one frame holds no button any more: it is still one finger.
        this.Go(source.Count() <= 1 ? ETouchMachineState.SingleTouchState : ETouchMachineState.MultiTouchState);
    }

    public override void Exit() { }
}
