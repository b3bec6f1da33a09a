using Corvel.FiniteStateMachine;

/// <summary>Raises a flick, plain or charged, then waits a dead time before the machine is idle again.</summary>
public class FlickEmitState : State<TouchMachine>
{
    public float enter_time;
    public readonly bool mIsCharge;

    public FlickEmitState(bool isCharge) => mIsCharge = isCharge;

    public override void Enter()
    {
        enter_time = 0f;
        this.Machine().OnFlick(mIsCharge);
    }

    public override void Execute(float deltaTime)
    {
        enter_time += TouchMachine.GameDeltaTime;
        if (enter_time > this.Machine().mTouchConfig.GetFlickEmitReleaseTime())
            this.Go(ETouchMachineState.TouchIdleState);
    }

    public override void Exit() { }
}
