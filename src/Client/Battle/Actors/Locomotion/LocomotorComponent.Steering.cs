using Engine;

// Steering, turning and the run animation.
public partial class LocomotorComponent
{
    private const float FullForceDot = 0.9f;
    private const float StrongDot = 0.6f;
    private const float MediumDot = 0.3f;
    private const float WeakDot = 0.1f;
    private const int RunBlendFrames = 10;

    public void Move(Vector3 direction, bool preserve_rotation)
    {
        mMoveDirection = direction;
        mPreserveRotation = preserve_rotation;
    }

    public void Stop()
    {
        mFullPowerSpeedRate = 0f;
        mSpeed = 0f;
        mMoveDirection = Vector3.zero;
        mPreserveRotation = false;
        Body.ClearForce();
        // A character has no path until its path finder is set up with the map's mesh; a move asked before that goes nowhere.
        mPath?.ResetStatus();
    }

    public void Rotate(Vector3 dir) => Rotate(dir, ro);

    /// <summary>Turns the yaw smoothly toward <paramref name="dir"/>; pitch and roll stay.</summary>
    public void Rotate(Vector3 dir, float smoothing)
    {
        var flat = new Vector3(dir.x, 0f, dir.z);
        // A straight up or zero direction has no yaw to turn to; the facing stays.
        if (flat.sqrMagnitude <= 0f)
        {
            return;
        }
        var euler = transform.eulerAngles;
        var target = Quaternion.LookRotation(flat).eulerAngles.y;
        var yaw = SmoothDampAngle(
            euler.y,
            target,
            ref vel,
            smoothing,
            Basic != null ? Basic.GetDeltaTime() : FrameSeconds
        );
        transform.eulerAngles = new Vector3(euler.x, yaw, euler.z);
    }

    /// <summary>Faces <paramref name="target"/> at once, upright.</summary>
    public void LookAt(Vector3 target)
    {
        var to = target - transform.position;
        to.y = 0f;
        // A target right above or at the character has no yaw to face; the facing stays.
        if (to.sqrMagnitude <= 0f)
        {
            return;
        }
        transform.rotation = Quaternion.LookRotation(to);
    }

    public void SetStartSpeed()
    {
        mSpeed = mStartSpeed;
        PlayRunAnim();
    }

    public void UpdateSpeed() => mSpeed = Mathf.Min(mSpeed + mAccel, mMaxSpeed);

    public void PlayRunAnim()
    {
        if (Speed > 0f && Animation != null && !Animation.IsPlaying(AnimationComponent.Run))
        {
            Animation.Play(AnimationComponent.Run, RunBlendFrames, 0);
        }
    }

    /// <summary>Nothing: a stopped character's motion is ended by its animation component.</summary>
    public void StopAnim() { }

    private void Steer(float deltaTime)
    {
        var m = mMoveDirection;
        if (m == Vector3.zero)
        {
            return;
        }
        // Before the gate is installed no feature is allowed, so the plain full force applies.
        var gate = Corvel.Gatekeeper.Gatekeeper.I;
        if (gate == null || !gate.Allowed(NewRotationGate))
        {
            AddBodyForce(m);
        }
        else
        {
            var n = m.normalized;
            var f = transform.forward;
            var c = Vector3.Dot(new Vector3(n.x, 0f, n.z), new Vector3(f.x, 0f, f.z));
            if (c > FullForceDot)
            {
                AddBodyForce(m);
            }
            else if (c > StrongDot)
            {
                AddBodyForce(m / 1.2f);
            }
            else if (c > MediumDot)
            {
                AddBodyForce(m / 1.35f);
            }
            else if (c > WeakDot)
            {
                AddBodyForce(m / 1.5f);
            }
        }
        if (!mPreserveRotation)
        {
            var euler = transform.eulerAngles;
            var target = Quaternion.LookRotation(new Vector3(m.x, 0f, m.z)).eulerAngles.y;
            var yaw = SmoothDampAngle(euler.y, target, ref vel, SteerSmoothing, deltaTime);
            transform.eulerAngles = new Vector3(euler.x, yaw, euler.z);
        }
    }

    // Critically damped approach of an angle, taking the short way round.
    private static float SmoothDampAngle(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        if (dt <= 0f)
        {
            return current;
        }
        target = current + Mathf.DeltaAngle(current, target);
        smoothTime = Mathf.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        return target + (change + temp) * exp;
    }
}
