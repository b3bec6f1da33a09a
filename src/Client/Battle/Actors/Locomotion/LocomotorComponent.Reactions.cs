/*
 * Drives the forced motions of a character: setters store the parameters, and the Update methods
 * turn them into body velocity or force and end each motion when its speed is used up.
 * mIsDamageAir ties them together: from a damage launch until OnLanding it holds back the
 * follow-ups of a knock-back. A blow-off down waiting in mIsBlowOffDown therefore starts either at
 * landing or when a knock-back ends on the ground.
 */
using Engine;

// Launches and falls, knock-backs and the evasion dash.
public partial class LocomotorComponent
{
    public void SetYSpeedParam(float ySpeed, float gravity, bool isDamage)
    {
        // The signs of the arguments don't matter: the speed is stored upward and the gravity
        // downward.
        mYSpeed = Mathf.Abs(ySpeed);
        sety = true;
        mGravity = -Mathf.Abs(gravity);
        if (isDamage)
        {
            mIsDamageAir = true;
            ResetTree();
        }
    }

    public bool IsGrounded() => Body == null || Body.is_grounded;

    /// <summary>The body landed: the fall ends, and a pending knock-back or blow-off down follows up.</summary>
    public void OnLanding()
    {
        mYSpeed = 0f;
        mGravity = 0f;
        var p = transform.position;
        transform.position = new Vector3(p.x, 0f, p.z);
        // Must be cleared before EndKnockBack, which otherwise returns early and leaves a pending
        // blow-off down unstarted.
        mIsDamageAir = false;
        if (mKnockback.IsExec)
        {
            EndKnockBack();
        }
        else if (mIsBlowOffDown)
        {
            StartDown(mBlowOffDownTime, true);
        }
    }

    public void SetKnockbackParam(Knockback param, bool force, bool isNoReaction)
    {
        if (AvoidKnockback && !force)
        {
            return;
        }
        if (isNoReaction)
        {
            mKnockback.IsNoReactionExec = true;
        }
        else
        {
            mKnockback.IsExec = true;
        }
        mKnockback.Dir = param.Dir;
        mKnockback.Speed = param.Speed;
        mKnockback.Decel = param.Decel;
        // Decel has to oppose Speed and not be zero, as it divides below. Speed 12 with Decel 0
        // gets -1 and so lasts 12 frames.
        if (mKnockback.Speed < 0f && mKnockback.Decel <= 0f)
        {
            mKnockback.Decel = 1f;
        }
        else if (mKnockback.Speed >= 0f && mKnockback.Decel >= 0f)
        {
            mKnockback.Decel = -1f;
        }
        mKnockback.NowFrame = 0f;
        mKnockback.TotalFrame = Mathf.Abs(mKnockback.Speed) / Mathf.Abs(mKnockback.Decel);
        if (!isNoReaction)
        {
            ResetTree();
        }
    }

    /// <summary>A knock-back with reaction runs.</summary>
    public bool IsKnockBack() => mKnockback.IsExec;

    public void EndKnockBack()
    {
        mKnockback.IsExec = false;
        mKnockback.IsNoReactionExec = false;
        mKnockback.Dir = Vector3.zero;
        mKnockback.Speed = 0f;
        mKnockback.Decel = 0f;
        // In the air the body keeps its motion, and a pending blow-off down is left to OnLanding.
        if (mIsDamageAir)
        {
            return;
        }
        Stop();
        if (mIsBlowOffDown)
        {
            StartDown(mBlowOffDownTime, true);
        }
    }

    public void SetEvasionParam(Vector3 dir, float speed, float decel, int DuratinoFrame)
    {
        mEvasion.Dir = dir;
        mEvasion.Speed = speed;
        mEvasion.Decel = decel;
        mEvasion.IsExec = true;
        mEvasion.Duration = DuratinoFrame / 60f;
        mEvasion.Timer = 0f;
    }

    public void EndEvasion()
    {
        mEvasion.IsExec = false;
        mEvasion.Dir = Vector3.zero;
        mEvasion.Speed = 0f;
        mEvasion.Decel = 0f;
        Stop();
    }

    /// <summary>Ends the evasion and a pending blow-off down, unless the character is in the air.</summary>
    public void ClearDamageReaction()
    {
        if (mIsDamageAir)
        {
            return;
        }
        EndEvasion();
        // Only the pending flag goes; a down already running keeps mDown.IsExec and its timer.
        mIsBlowOffDown = false;
    }

    private void UpdateVerticalSpeed(float deltaTime)
    {
        if (Mathf.Approximately(mYSpeed, 0f) && Mathf.Approximately(mGravity, 0f))
        {
            return;
        }
        var steps = deltaTime * 60f;
        var rigidbody = Body != null ? Body.mRigidbody : null;
        if (rigidbody != null)
        {
            rigidbody.velocity += transform.up * (mYSpeed * steps);
        }
        // The push is applied before gravity reduces it, and it stops at zero: speed 3 with
        // gravity -1 adds 3, 2 and 1 over three frames of 1/60 s, then nothing.
        mYSpeed += steps * mGravity;
        if (mYSpeed < 0f)
        {
            mYSpeed = 0f;
        }
    }

    private void UpdateKnockback(float deltaTime)
    {
        mKnockback.NowFrame += deltaTime;
        // NowFrame holds seconds, so it is converted to frames and capped at the end. Speed 12
        // with Decel -1 pushes 12 at frame 1 and 1 at frame 12, where the knock-back ends.
        var k = Mathf.Min(mKnockback.NowFrame / FrameSeconds, mKnockback.TotalFrame);
        AddBodyForce(mKnockback.Dir * (mKnockback.Speed + mKnockback.Decel * (k - 1f)));
        if (k >= mKnockback.TotalFrame)
        {
            EndKnockBack();
        }
    }

    private void UpdateEvasion(float deltaTime)
    {
        mEvasion.Dir.y = 0f;
        mEvasion.Timer += deltaTime;
        var s = mEvasion.Speed + mEvasion.Decel * mEvasion.Timer / FrameSeconds;
        AddBodyForce(new Vector3(mEvasion.Dir.x, 0f, mEvasion.Dir.z) * s);
        // The dash ends once its speed has passed zero, whichever sign it began with; Duration is
        // not consulted. Speed 10 with Decel -1 is 0 at frame 10 and ends at frame 11.
        if ((mEvasion.Decel > 0f && s > 0f) || (mEvasion.Decel <= 0f && s < 0f))
        {
            EndEvasion();
        }
    }
}
