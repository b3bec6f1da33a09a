using Engine;

/// <summary>A shot that runs a polygon of waypoints laid on a circle ahead of it, and ends at the last one.</summary>
public class ShotCircleComponent : ShotBase
{
    private const float Pi = 3.1415927f;
    private const float DegToRad = 0.017453292f;
    private const float WaypointsPerUnit = 2f;
    private const float PassDistance = 0.2f;
    private const float DebugLineSeconds = 5f;

    private ShotParameter mParam;

    // The engine body that the common set-up gives every shot, for the reason given there.
    private PhysicsBody mBody;
    internal readonly List<Vector3> mMovePoints = [];
    private int mIndex;
    private float mLastDistance;

    public override eShotType ShotType => eShotType.Circle;

    public void Setup(ShotParameter param, CombatComponent owner, CombatComponent target)
    {
        mParam = param;
        SetupBase(param, owner, target);
        mSpeed = param.Speed;
        mAccel = param.Accel;
        mBody = GetComponent<PhysicsBody>();
        mIndex = 0;
        mLastDistance = 0f;
        MakeWaypoints(param.MoveCircleRadius);
    }

    public override void Execute()
    {
        base.Execute();
        if (mElapsedTime < mDelay)
        {
            return;
        }
        var n = mMovePoints.Count;
        if (n == 0)
        {
            // A circle of no radius has nowhere to go: it ends at once.
            EndShot();
            return;
        }
        if (mIndex < n - 1)
        {
            var distance = Vector3.Distance(transform.position, mMovePoints[mIndex + 1]);
            if (distance < PassDistance || distance > mLastDistance)
            {
                mIndex++;
            }
        }
        if (!mParam.UseEffectAnimeMove)
        {
            Move(n);
        }
        if (mIndex + 1 >= n || (isCheckGround && CheckGrounded()))
        {
            EndShot();
        }
        if (mIndex < n - 1)
        {
            mLastDistance = Vector3.Distance(transform.position, mMovePoints[mIndex + 1]);
        }
    }

    private void Move(int n)
    {
        var next = mIndex < n - 1 ? mMovePoints[mIndex + 1] : mMovePoints[0];
        var direction = (next - mMovePoints[mIndex]).normalized;
        var dt = GetOwnerDeltaTime();
        var frames = dt * FramesPerSecond;
        var velocity = direction * (mSpeed * frames);
        mSpeed += mAccel * frames;
        transform.position += velocity * dt;
    }

    /// <summary>Two waypoints per unit of circumference; the last closes the circle where it began.</summary>
    private void MakeWaypoints(float radius)
    {
        mMovePoints.Clear();
        var centre = transform.forward * radius;
        var n = (int)MathF.Ceiling(MathF.Abs(2f * Pi * radius) * WaypointsPerUnit);
        for (var i = 1; i <= n; i++)
        {
            var theta = (360f / n * i - 90f) * DegToRad;
            var point = centre + new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta)) * radius;
            mMovePoints.Add(point);
            Corvel.AStarPathfinder.DebugLines.Draw(centre, point, i == n ? Color.blue : Color.red, DebugLineSeconds);
        }
    }
}
