using Engine;
using SmashEngine;

// Set-up from the impact record and the per-step life of a hit volume: delay, growing radius, end.
public partial class DamageSource
{
    private const float FrameSeconds = 0.016666668f;
    private const string OwnerChildMissing = "OwnerTransformName not found: {0}";
    private const string NotPooled = "deprecated! dayo!";
    private const byte PlayerSide = 1;
    private const byte EnemySide = 2;
    private const byte EverySide = 255;

    /// <summary>Sets the volume up for one attack of its owner; the owner then steps it until it ends.</summary>
    public void Setup(SceneObject obj, CreateImpactEventParameter param) => Setup(obj, param, null);

    /// <summary>The same for a shot: <paramref name="shotParam"/> is its asset, none for a melee impact.</summary>
    public void Setup(SceneObject obj, CreateImpactEventParameter param, ShotParameter shotParam)
    {
        MakeShapes();
        ApplyAttackMaster(param, shotParam);
        m_param = param;
        mShotParameter = shotParam;
        exit_time = param.Duration * FrameSeconds;
        mActor = mOwner != null ? mOwner.GetComponent<BasicActor>() : null;
        mActor?.AddAttack(this);
        Place(param);
        PlaceAtTarget(shotParam);
        if (!string.IsNullOrEmpty(param.ownerTransformName) && !AttachToOwnerChild(param.ownerTransformName))
        {
            // No shape this time: a pooled volume must not carry on with the one its last attack used.
            m_collider = null;
            m_collider_internal = null;
            return;
        }
        transform.position +=
            transform.rotation * Vector3.Scale(param.collisionOffset.ToVector3(), transform.lossyScale);
        transform.localRotation *= Quaternion.Euler(param.collisionRotate.ToVector3());
        var shape = new CollisionMaker.Param
        {
            Size = param.size.ToVector3(),
            Height = param.height,
            Radius = param.radius,
        };
        m_collider_internal = CollisionMaker.CreateAttack(this, e2e(param.collisionType), shape, out m_collider);
        ChangeColParam(m_collider);
        m_collider_internal.HitReaction = OnHit;
        setupShot(shotParam);
        setupReflection(param);
        mIsCritical = param.isCritical;
        mIsCharge = param.isCharge;
        mIsSkill = param.isSkill;
        mOrgRadius = param.radius;
        setupAttackOptions(param.attackOptionId);
        // The shape joins the collision world when the main loop next applies the reserves; a pooled shape that is
        // registered already is not reserved again.
        SmashEngineComponent.I.Engine.ReserveAdd(m_collider_internal);
        if (param.attackDelayFrame < 1)
        {
            ShowHitCollider();
        }
        else
        {
            mAttackDelay = param.attackDelayFrame * FrameSeconds;
            m_collider_internal.active = false;
            SetEngineColliderEnabled(false);
            exit_time += mAttackDelay;
        }
    }

    /// <summary>
    /// The side this volume hits (the enemies of a player, the party of an enemy, everyone when confused), and the
    /// collision layer's rules of how often it may hit one character, one object or anything.
    /// </summary>
    public void ChangeColParam(SmashCollider container)
    {
        byte side;
        if (mOwner != null && mOwner.GetComponent<Player>() != null)
        {
            side = PlayerSide;
        }
        else
        {
            side = mOwner != null && mOwner.IsConfusion ? EverySide : EnemySide;
        }
        if (m_collider_internal != null)
        {
            m_collider_internal.layer = side;
        }
        if (container != null)
        {
            container.layer = side;
            container.count = m_param.count;
        }
        if (m_collider == null)
        {
            return;
        }
        // Applying the shape's settings below copies its side into its record, so the shape takes the side too: a
        // shot turned back (no container) would otherwise go on hitting the side it was fired at.
        m_collider.layer = side;
        if (m_collider_internal != null)
        {
            m_collider_internal.has_hit_limit = m_param.hasHitLimit;
        }
        m_collider.count = m_param.count;
        m_collider.hit_collider_counter_type = m_param.hitColliderCounterType;
        m_collider.character_id = mOwner != null ? mOwner.sceneObject.GetInstanceID() : 0;
        m_collider.interval_type = m_param.hitColliderIntervalType;
        m_collider.interval = m_param.hitInterval;
        // A record without a pivot leaves the shape's pivot as it is.
        if (m_param.collisionPivot != null)
        {
            m_collider.pivot = m_param.collisionPivot.ToVector3();
            if (container != null)
            {
                container.pivot = m_param.collisionPivot.ToVector3();
            }
        }
        if (m_collider.type == SmashColliderInternal.ColliderType.CAPSULE)
        {
            m_collider.direction = m_param.collisionAxis;
            if (container != null)
            {
                container.direction = m_param.collisionAxis;
                // The engine's own capsule lies along z; the collision layer tests the record's axis itself.
                var engineCapsule = sceneObject.GetComponent<CapsuleShape>();
                if (engineCapsule != null)
                {
                    engineCapsule.axis = 2;
                }
            }
        }
        m_collider.ApplySetting(m_collider.EngineCollider);
    }

    /// <summary>One step of the owner: the delay runs out, the radius grows, and an ending volume goes back to the pool.</summary>
    public void Execute(float deltaTime)
    {
        if (mIsInPool)
        {
            return;
        }
        elapsed += deltaTime;
        if (mAttackDelay > 0f && !CheckDestroy())
        {
            mAttackDelay -= deltaTime;
            if (mAttackDelay <= 0f)
            {
                m_collider_internal.active = true;
                SetEngineColliderEnabled(true);
                ShowHitCollider();
            }
            return;
        }
        if (
            mAttackActiveTime > 0f
            && m_collider_internal.active
            && elapsed >= mAttackActiveTime + m_param.attackDelayFrame * FrameSeconds
        )
        {
            m_collider_internal.active = false;
            SetEngineColliderEnabled(false);
            HideHitCollider();
        }
        if (CheckDestroy())
        {
            CallDestroyReaction();
            End();
            return;
        }
        if (m_param.isVaryRadius && m_collider != null)
        {
            m_collider.radius = Mathf.Lerp(mOrgRadius, m_param.radiusEnd, Mathf.Clamp01(elapsed / exit_time));
            m_collider.ApplySetting(m_collider.EngineCollider);
            m_collider_internal = m_collider.Collider;
        }
    }

    // The engine's own collider of the shape in use; contacts begin anew when it is switched back on.
    private void SetEngineColliderEnabled(bool on)
    {
        if (m_collider.EngineCollider != null)
        {
            m_collider.EngineCollider.enabled = on;
        }
    }

    /// <summary>The collider type of an impact's shape.</summary>
    public static SmashColliderInternal.ColliderType e2e(CreateImpactEventParameter.eCollisionType v) =>
        v switch
        {
            CreateImpactEventParameter.eCollisionType.Sphere => SmashColliderInternal.ColliderType.SPHERE,
            CreateImpactEventParameter.eCollisionType.Capsule => SmashColliderInternal.ColliderType.CAPSULE,
            CreateImpactEventParameter.eCollisionType.OBB => SmashColliderInternal.ColliderType.OBB,
            _ => throw new ArgumentOutOfRangeException(nameof(v), "failed to check collision type"),
        };

    private void Place(CreateImpactEventParameter param)
    {
        if (param.detach)
        {
            if (mOwner != null)
            {
                transform.position = mOwner.transform.position;
                transform.rotation = mOwner.transform.rotation;
            }
            return;
        }
        if (mOwner != null)
        {
            transform.SetParent(mOwner.transform, false);
        }
    }

    private bool AttachToOwnerChild(string childName)
    {
        var child = mActor != null ? mActor.FindChild(childName) : null;
        if (child == null)
        {
            Log.Warning(string.Format(OwnerChildMissing, childName));
            return false;
        }
        transform.SetParent(child, false);
        return true;
    }

    /// <summary>
    /// A nullifying volume cancels shots; one that reflects turns them back. The shape is given the flag as well as
    /// its record: the collision layer keeps the two alike, and a growing volume re-applies the shape's settings to
    /// its record at every step.
    /// </summary>
    private void setupReflection(CreateImpactEventParameter param)
    {
        mIsReflect = param.isReflect;
        m_collider.hit_nullify = param.isNullify;
        m_collider_internal.hit_nullify = param.isNullify;
        m_collider_internal.NullifyReaction = nullifyReaction;
    }

    /// <summary>The options of every option group of the record's id, in the order of the groups.</summary>
    private void setupAttackOptions(int attackOptionId)
    {
        if (mOwner == null || attackOptionId <= 0)
        {
            return;
        }
        var groups = Kernel.I.GetControllerState<BasicControllerState>().AttackOptionMaster;
        if (groups == null)
        {
            return;
        }
        foreach (var group in groups)
        {
            if (group.Id == attackOptionId)
            {
                mAttackOptionList.AddRange(group.Options);
            }
        }
    }

    private void End()
    {
        if (mIsForPool)
        {
            transform.SetParent(null);
            EndShotParts();
            Kernel.I.GetControllerState<BasicControllerState>().DamageSourcePool.Push(this);
            return;
        }
        Log.Error(NotPooled);
        if (mParticleObj != null)
        {
            EngineObject.Destroy(mParticleObj);
        }
        // A shot's volume leaves with its visual's parent; only a melee volume takes its own object with it.
        if (mShotParameter == null)
        {
            EngineObject.Destroy(sceneObject);
        }
        else if (mShotParentObj != null)
        {
            EngineObject.Destroy(mShotParentObj);
        }
    }
}
