using Engine;

/// <summary>A shot that turns toward its target by at most a fixed angle each step.</summary>
public class ShotMissileComponent : ShotBase
{
    private ShotParameter mParam;
    private SceneObject mTarget;

    // The engine body that the common set-up gives every shot, for the reason given there.
    private PhysicsBody mBody;
    private float mOneFrameRotAngle;

    public override eShotType ShotType => eShotType.Missile;

    public void Setup(ShotParameter param, CombatComponent owner, CombatComponent target)
    {
        mParam = param;
        SetupBase(param, owner, target);
        mSpeed = param.Speed;
        mAccel = param.Accel;
        mTarget = target != null ? target.sceneObject : null;
        mOneFrameRotAngle = param.OneFrameRotAngle;
        mBody = GetComponent<PhysicsBody>();
    }

    public override void Execute()
    {
        base.Execute();
        if (mElapsedTime < mDelay || mParam.UseEffectAnimeMove)
        {
            return;
        }
        Turn();
        var dt = GetOwnerDeltaTime();
        var frames = dt * FramesPerSecond;
        var velocity = ForwardStep(frames);
        transform.position += velocity * dt;
        EndIfGrounded();
    }

    /// <summary>The bound is per step, whatever the step's length; without a target the missile flies straight.</summary>
    private void Turn()
    {
        if (!mTarget)
        {
            return;
        }
        var toward = mTarget.transform.position - transform.position;
        if (toward.sqrMagnitude <= 0f)
        {
            return;
        }
        var direction = toward.normalized;
        var angle = Vector3.Angle(transform.forward, direction);
        var look = Quaternion.LookRotation(direction);
        transform.rotation =
            angle <= mOneFrameRotAngle ? look : Quaternion.Slerp(transform.rotation, look, mOneFrameRotAngle / angle);
    }
}
