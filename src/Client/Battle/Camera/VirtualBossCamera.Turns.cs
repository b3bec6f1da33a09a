using Engine;

public partial class VirtualBossCamera
{
    private const float LockRest = 0.25f;
    private const float SlowGap = 15f;
    private const float StopGap = 0.5f;
    private const float ReverseGap = 10f;
    private const float StillDistance = 0.01f;
    private const float SwingDelay = 0.75f;
    private const float ResetSpeed = 5f;
    private const float EaseDuration = 5f;
    private const float HalfTurn = 180f;
    public const string SlowRotateKey = "camera.rotate.slow";

    private void LockTurn(Vector3 player, BasicCharacter locked, float dt)
    {
        var target = locked.transform.position;
        mLockCameraRotateBeginTime += dt;
        var ease = mChangeCameraTime * ModeEase;
        if (mIsCameraDistanceFixing)
            t = Mathf.Lerp(t, tHigh, ease);
        else if (mAutoAdjustDistance)
            t = Mathf.Lerp(t, DistanceAim(Vector3.Distance(player, target)), ease);
        _rotSpeedMax = rotateSpeedMax;
        // While the stick steers her, a lock turns the camera only toward a living foe in the picture, whose mark
        // shows on it: toward one out of view or a fallen one, the screen direction held by the player would curve
        // into a wall. The turn comes round once she lets go.
        if (IsSteeredByHand && (locked.Combat is { IsDeadReserve: true } || OutOfView(locked)))
        {
            _rotSpeed = 0f;
            return;
        }
        if (!(mLockCameraRotateBeginTime > LockRest))
            return;
        var angle = FlatAngle(-transform.forward, player - COI);
        if (MathF.Abs(angle) <= lockRotatePlayAngle)
        {
            _rotSpeed = 0f;
            return;
        }
        var goal = degress - angle;
        var wrapped = goal > 360f || goal < 0f;
        goal = WrapOnce(goal);
        var gap = MathF.Abs(degress - goal);
        _rotSpeed += gap < SlowGap ? -_rotAccel : _rotAccel;
        if (_rotSpeed > _rotSpeedMax)
        {
            _rotSpeed = _rotSpeedMax;
        }
        else if (_rotSpeed < 0f)
        {
            _rotSpeed = 0f;
            mLockCameraRotateBeginTime = 0f;
        }
        if (gap < StopGap && _rotSpeed > 0f)
        {
            _rotSpeed = 0f;
            mLockCameraRotateBeginTime = 0f;
        }
        // A goal across 0 is reached the short way, against the plain direction.
        var reverse = wrapped && gap > ReverseGap;
        if (goal > degress)
            degress += reverse ? -_rotSpeed : _rotSpeed;
        else if (goal < degress)
            degress += reverse ? _rotSpeed : -_rotSpeed;
        degress = WrapOnce(degress);
    }

    /// <summary>The path position for a player-target distance: near, far, or in proportion between.</summary>
    public float DistanceAim(float distance)
    {
        if (distance <= distUnder)
            return tLow;
        if (distance >= distOver)
            return tHigh;
        return tLow + (distance - distUnder) * (tHigh - tLow) / (distOver - distUnder);
    }

    private void FreeTurn(BasicCharacter player, BasicCharacter target, float dt)
    {
        var ease = mChangeCameraTime * ModeEase;
        if (mIsCameraDistanceFixing)
            t = Mathf.Lerp(t, tHigh, ease);
        else if (mAutoAdjustDistance)
            t = Mathf.Lerp(t, orgT, ease);
        // While the player runs her by the stick, the camera follows without turning: a turn would change what the
        // held finger's screen direction means and bend her run off the way it points, into hedges and off the road,
        // so that a player who steers by hand could not cross a map. The swing after a run resumes once she is let go.
        if (IsSteeredByHand)
            return;
        var at = player.transform.position;
        var realTarget = target && !target.IsFakeCharacter;
        if (realTarget)
        {
            if (Vector3.Distance(mBeforePlayerPos, at) < StillDistance)
                mStopRotateBeginTime += dt;
            else
                mMoveRotateBeginTime += dt;
        }
        var considered =
            !target
            || (
                (mMoveRotateBeginTime > SwingDelay || mStopRotateBeginTime > SwingDelay)
                && realTarget
                && !mIsCameraDistanceFixing
            );
        if (!considered)
            return;
        var angle = target
            ? FlatAngle(transform.forward, player.transform.forward)
            : UpAngle(Flat(transform.forward), Quaternion.Euler(0f, mAdditionalDegress, 0f) * mOrgCameraForward);
        if (MathF.Abs(angle) <= noLockRotatePlayAngle && !mIsCameraReset)
        {
            ClearFreeState();
            return;
        }
        mRotateTime += dt;
        var factor = dt / mRotateDuration;
        var container = Kernel.I.Container;
        if (container.Has(SlowRotateKey) && container.Get(SlowRotateKey, true) is false)
            factor = Easing.InCubic(mRotateTime, EaseDuration);
        if (mIsCameraReset)
        {
            factor = dt / mRotateDuration * ResetSpeed;
        }
        else
        {
            factor *= MathF.Sin(MathF.Abs(angle) * Mathf.Deg2Rad);
            // Facing the camera turns it the near way round: the angle is folded to within a quarter turn.
            if (angle > 90f)
                angle = HalfTurn - angle;
            else if (angle < -90f)
                angle = -(angle + HalfTurn);
        }
        if (factor <= 0f)
            return;
        var old = degress;
        mRotateAngle += factor * MathF.Abs(angle);
        degress = old - factor * angle;
        if (mIsCameraReset && PassedStart(old, degress))
            ClearFreeState();
        degress = WrapOnce(degress);
        if (mRotateAngle > HalfTurn)
            ClearFreeState();
    }

    private static bool IsSteeredByHand => Context.touchProcessor is { IsSteering: true };

    // Out of the picture as the foes' arrows round her feet know it: outside the main camera's view after the last step.
    private static bool OutOfView(BasicCharacter character) => Context.enemyManager.OutCameraList.Contains(character);

    private static Vector3 Flat(Vector3 v)
    {
        v.y = 0f;
        return v.normalized;
    }

    private bool PassedStart(float old, float now)
    {
        var a = Signed(now);
        var b = Signed(orgDegress);
        return (old > now && a < b) || (old <= now && a > b);
    }

    private static float Signed(float angle) => angle > HalfTurn ? angle - 360f : angle;

    private void ClearFreeState()
    {
        mMoveRotateBeginTime = 0f;
        mStopRotateBeginTime = 0f;
        mRotateTime = 0f;
        mRotateAngle = 0f;
        mIsCameraReset = false;
    }
}
