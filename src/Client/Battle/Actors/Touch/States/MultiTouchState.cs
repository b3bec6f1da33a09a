/*
 * Tracks a multi-finger touch from Enter until the input source reports no press, then hands over
 * to MultiTouchEmitState. Each step Measure updates the distance and angle between two fingers and
 * opens a pinch or a rotation once its threshold is reached; Execute then reports the open ones,
 * followed by OnMultiTouch. The start values hold until ResetMeasures, and both gestures can be
 * open together.
 */
using Engine;

/// <summary>Two or more fingers: measures the first two for pinch and rotation while they stay down.</summary>
public class MultiTouchState : SingleTouchState
{
    /// <summary>
    /// Marks a start value not taken yet; the next measurement with two fingers fills it.
    /// </summary>
    private const float Unmeasured = -1f;
    private const float RadiansToDegrees = 57.29578f;

    public float firstDistance = Unmeasured;
    public float lastDistance;
    public float currentDistance;
    public float firstAngle = Unmeasured;
    public float lastAngle;
    public float currentAngle;
    public bool isPinch;
    public bool isRotate;

    private readonly List<Touch> fingers = [];

    public override void Enter()
    {
        var machine = this.Machine();
        machine.TouchBegan = CreateCurrentTouchInfo();
        machine.BeginTime = 0f;
        machine.OnMultiTouchBegan();
        // The machine reuses this instance, so a pinch or rotation still open because the state
        // was changed from outside gets its end event here.
        ResetMeasures();
        elapsed_time = 0f;
    }

    public override void Execute(float deltaTime)
    {
        var machine = this.Machine();
        if (!IsPressed())
        {
            ResetMeasures();
            machine.ChangeState(ETouchMachineState.MultiTouchEmitState);
            return;
        }
        Measure();
        // Both values are changes since the start: 400 px at first, 460 in the last step and 480
        // now give OnPinch(80, 60).
        if (isPinch)
            machine.OnPinch(currentDistance - firstDistance, lastDistance - firstDistance);
        if (isRotate)
            machine.OnRotate(firstAngle - currentAngle, firstAngle - lastAngle);
        machine.OnMultiTouch();
    }

    private void Measure()
    {
        fingers.Clear();
        fingers.AddRange(Input.touches);
        // With one finger left the state goes on, but open gestures end, and a returning finger
        // starts a new measurement.
        if (fingers.Count < 2)
        {
            ResetMeasures();
            return;
        }
        // The ids fix which finger is p0: a swap between steps would reverse d and turn the angle
        // by 180 degrees.
        fingers.Sort((a, b) => a.fingerId.CompareTo(b.fingerId));
        var p0 = fingers[0].position;
        var p1 = fingers[1].position;
        lastDistance = currentDistance;
        lastAngle = currentAngle;
        currentDistance = Vector2.Distance(p0, p1);
        var d = p0 - p1;
        // Measured from the screen's y axis towards its x axis.
        currentAngle = MathF.Atan2(d.x, d.y) * RadiansToDegrees;
        if (firstDistance == Unmeasured)
            firstDistance = lastDistance = currentDistance;
        if (firstAngle == Unmeasured)
            firstAngle = lastAngle = currentAngle;
        var config = this.Machine().mTouchConfig;
        if (
            !isPinch
            && MathF.Abs(firstDistance - currentDistance) >= TouchMachine.MilliToPixels(config.pinchMinDistanceMilli)
        )
        {
            isPinch = true;
            this.Machine().OnPinchBegan(currentDistance - firstDistance, lastDistance - firstDistance);
        }
        // Rotation is first minus current, the reverse of pinch: turning from 30 to 40 degrees
        // gives -10.
        if (!isRotate && MathF.Abs(firstAngle - currentAngle) >= config.rotateMinEulerAngle)
        {
            isRotate = true;
            this.Machine().OnRotateBegan(firstAngle - currentAngle, firstAngle - lastAngle);
        }
    }

    private void ResetMeasures()
    {
        var machine = this.Machine();
        if (isPinch)
        {
            isPinch = false;
            machine.OnPinchEnd();
        }
        if (isRotate)
        {
            isRotate = false;
            machine.OnRotateEnd();
        }
        lastAngle = currentAngle = 0f;
        firstDistance = Unmeasured;
        lastDistance = currentDistance = 0f;
        firstAngle = Unmeasured;
    }

    public override TouchInfo CreateCurrentTouchInfo() => new() { start = CurrentPosition() };

    public override Vector3 CurrentPosition() => this.Machine().CreateInputSource().CurrentPosition();
}
