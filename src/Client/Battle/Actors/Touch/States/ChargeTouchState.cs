/*
 * Runs a touch that SingleTouchState found still for long enough: each step raises OnCharge, and
 * OnTouch while the press lasts, until a release picks the next state. Enter clears a ring of
 * per-step movements, Execute writes one entry per step, and on release their sum decides between
 * a charged flick and TouchEmitState. BeginTime is not restarted, so it still counts from the
 * first press when TouchEmitState judges a tap.
 */
using Corvel.FiniteStateMachine;
using Engine;

/// <summary>A touch held still: charges every step, and a quick release ends it in a charged flick.</summary>
public class ChargeTouchState : State<TouchMachine>
{
    public const int FLICK_FRAME_MAX = 60;

    public readonly float[] moveDistArray = new float[FLICK_FRAME_MAX];
    public int index;
    public Vector3 lastPos;

    public override void Enter()
    {
        var machine = this.Machine();
        machine.TouchBegan = CreateCurrentTouchInfo();
        machine.OnChargeBegin(new TouchInfo());
        // Writes the cap into the config itself, since index must stay inside the 60-entry array.
        if (machine.mTouchConfig.mChargeFlickFrameMax > FLICK_FRAME_MAX)
            machine.mTouchConfig.mChargeFlickFrameMax = FLICK_FRAME_MAX;
        Array.Clear(moveDistArray);
        index = 0;
        lastPos = CurrentPosition();
    }

    public override void Execute(float deltaTime)
    {
        var machine = this.Machine();
        var config = machine.mTouchConfig;
        machine.OnCharge();
        var position = CurrentPosition();
        var fromStart = Vector3.Distance(machine.TouchBegan.start, position);
        moveDistArray[index] = Vector3.Distance(lastPos, position);
        index++;
        if (index >= config.mChargeFlickFrameMax)
            index = 0;
        if (IsPressed())
        {
            // Compared afresh each step with no latch, so a finger that comes back within the
            // range reads as not moved again.
            machine.OnTouch(
                new TouchInfo { start = position },
                fromStart >= TouchMachine.MilliToPixels(config.chargeDistanceRangeMilli)
            );
        }
        else
        {
            // Path length over the last steps (6 by default), not straight displacement: six steps
            // of 1 mm reach the 6 mm flick distance in whatever direction they went.
            var travelled = 0f;
            for (var i = 0; i < config.mChargeFlickFrameMax; i++)
                travelled += moveDistArray[i];
            var flicked =
                travelled / TouchMachine.MilliToPixels(config.flickDistanceMilli) >= 1f
                && machine.CreateInputSource().OnButtonUp();
            this.Go(flicked ? ETouchMachineState.FlickEmitChargeState : ETouchMachineState.TouchEmitState);
        }
        lastPos = position;
    }

    public override void Exit() => this.Machine().OnChargeEnded(new TouchInfo());

    public virtual TouchInfo CreateCurrentTouchInfo() => new() { start = CurrentPosition() };

    public virtual Vector3 CurrentPosition() => this.Machine().CreateInputSource().CurrentPosition();

    public virtual bool IsPressed() => this.Machine().CreateInputSource().IsPressed();
}
