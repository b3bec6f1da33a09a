using Engine;

/// <summary>A shot that flies straight along its own facing and up directions, with acceleration and gravity.</summary>
public class ShotBulletComponent : ShotBase
{
    private ShotParameter mParam;

    // The engine body that the common set-up gives every shot, for the reason given there.
    private PhysicsBody mBody;

    public override eShotType ShotType => eShotType.Bullet;

    public void Setup(ShotParameter param, CombatComponent owner, CombatComponent target)
    {
        mParam = param;
        SetupBase(param, owner, target);
        mSpeed = param.Speed;
        mAccel = param.Accel;
        mYSpeed = param.YSpeed;
        mGravity = param.Gravity;
        mBody = GetComponent<PhysicsBody>();
    }

    public override void Execute()
    {
        base.Execute();
        if (mElapsedTime < mDelay || mParam.UseEffectAnimeMove)
        {
            return;
        }
        var dt = GetOwnerDeltaTime();
        var frames = dt * FramesPerSecond;
        var velocity = ForwardStep(frames);
        velocity += transform.up * (mYSpeed * frames);
        mYSpeed += mGravity * frames;
        transform.position += velocity * dt;
        EndIfGrounded();
    }
}
