using Corvel.FiniteStateMachine;

/// <summary>Just released: a tap if it was short; a press soon after makes a double tap, else the touch ends.</summary>
public class TouchEmitState : State<TouchMachine>
{
    public float enter_time;

    public override void Enter()
    {
        enter_time = 0f;
        var machine = this.Machine();
        if (machine.BeginTime < machine.mTouchConfig.GetTapJudgeTime())
            machine.OnTap();
    }

    public override void Execute(float deltaTime)
    {
        var machine = this.Machine();
        enter_time += TouchMachine.GameDeltaTime;
        if (enter_time > machine.mTouchConfig.GetTouchEmitReleaseTime())
        {
            machine.OnTouchEnd();
            this.Go(ETouchMachineState.TouchIdleState);
            return;
        }
        if (IsPressed())
            this.Go(ETouchMachineState.DoubleTouchState);
    }

    public override void Exit() { }

    public virtual bool IsPressed() => this.Machine().CreateInputSource().IsPressed();
}
