/*
 * Follows a touch from its press, measuring time and distance from the point stored in TouchBegan.
 * Each step Execute tests in a fixed order, flick, charge, second finger, release, and the first
 * that holds changes the state; otherwise the step is reported as a held touch. MultiTouchState
 * derives from this class and relies on its IsPressed and Exit.
 */
using Corvel.FiniteStateMachine;
using Engine;

/// <summary>One finger down: decides between flick, charge and multi-touch, else reports the held touch.</summary>
public class SingleTouchState : State<TouchMachine>
{
    public float elapsed_time;
    public bool isMoved;

    public override void Enter()
    {
        var machine = this.Machine();
        machine.TouchBegan = CreateCurrentTouchInfo();
        machine.BeginTime = 0f;
        machine.OnTouchBegan();
        elapsed_time = 0f;
        isMoved = false;
    }

    public override void Execute(float deltaTime)
    {
        var machine = this.Machine();
        var config = machine.mTouchConfig;
        var source = machine.CreateInputSource();
        elapsed_time += deltaTime;
        var position = CurrentPosition();
        var distance = 0f;
        var withinFlickTime = elapsed_time <= config.GetFlickTime();
        var moveRange = TouchMachine.MilliToPixels(config.chargeDistanceRangeMilli);
        // Once the touch has moved and the flick time is over, distance stays 0, as the tests
        // below no longer depend on it. isMoved is not cleared until the next Enter, so a finger
        // that slides out and back does not charge.
        if (!isMoved || withinFlickTime)
        {
            distance = Vector3.Distance(machine.TouchBegan.start, position);
            if (distance >= moveRange)
                isMoved = true;
        }
        // Comes before the release test, which would take the same lift as a plain end. With the
        // defaults, 6 mm within 10 frames (about 0.167 s) is a flick, while 5.5 mm only sets
        // isMoved.
        if (
            withinFlickTime
            && distance / TouchMachine.MilliToPixels(config.flickDistanceMilli) >= 1f
            && source.OnButtonUp()
        )
        {
            this.Go(ETouchMachineState.FlickEmitState);
            return;
        }
        if (!isMoved && elapsed_time >= config.GetChargeStateTime() && distance < moveRange)
        {
            this.Go(ETouchMachineState.ChargeTouchState);
            return;
        }
        if (source.Count() >= 2)
        {
            this.Go(ETouchMachineState.MultiTouchState);
            return;
        }
        if (!IsPressed())
        {
            this.Go(ETouchMachineState.TouchEmitState);
            return;
        }
        machine.OnTouch(new TouchInfo { start = position }, isMoved);
    }

    public override void Exit() => elapsed_time = 0f;

    public virtual bool IsPressed() => this.Machine().CreateInputSource().IsPressed();

    public virtual void CreateCurrentTouchInfo(ref TouchInfo info) => info.start = CurrentPosition();

    public virtual TouchInfo CreateCurrentTouchInfo()
    {
        var info = new TouchInfo();
        CreateCurrentTouchInfo(ref info);
        return info;
    }

    public virtual Vector3 CurrentPosition() => this.Machine().CreateInputSource().CurrentPosition();
}
