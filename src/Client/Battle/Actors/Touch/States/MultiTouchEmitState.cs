using Corvel.FiniteStateMachine;

/// <summary>Several fingers just lifted: a multi tap if it was short; the multi-touch ends after the wait.</summary>
public class MultiTouchEmitState : TouchEmitState
{
    public override void Enter()
    {
        enter_time = 0f;
        var machine = this.Machine();
        if (machine.BeginTime < machine.mTouchConfig.GetTapJudgeTime())
            machine.OnMultiTap();
    }

    // A press during the wait starts nothing; the idle state sees it afterwards.
    public override void Execute(float deltaTime)
    {
        var machine = this.Machine();
        enter_time += TouchMachine.GameDeltaTime;
        if (enter_time <= machine.mTouchConfig.GetTouchEmitReleaseTime())
            return;
        machine.OnMultiTouchEnd();
        this.Go(ETouchMachineState.TouchIdleState);
    }

    public override bool IsPressed() => this.Machine().CreateInputSource().Count() > 0;
}
