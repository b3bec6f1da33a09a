using Engine;
using SmashEngine;

// The pool's side of a hit volume: its three shapes, made once, and the reset between uses.
public partial class DamageSource
{
    private const string DestroyedWarning =
        "sceneobject has been destroyed, but this is not expected behaviour for pool";

    public void SetupCached() => cachedSceneObject = sceneObject;

    /// <summary>Makes the body and the three HIT shapes this pooled volume switches between.</summary>
    public void InitForPool()
    {
        mIsForPool = true;
        // The body the shapes ride on neither falls nor moves by contacts. The shapes keep it kinematic as they do
        // for every attack volume, so meeting one pushes nobody.
        var body = GetComponent<PhysicsBody>() ?? sceneObject.AddComponent<PhysicsBody>();
        body.useGravity = false;
        body.frozen = FrozenAxes.All;
        body.isKinematic = true;
        MakeShapes();
    }

    // The shapes are made once per object; set-ups only reconfigure them.
    private void MakeShapes()
    {
        if (mIsInitialized)
        {
            return;
        }
        mIsInitialized = true;
        m_SmashBoxCollider = AddShape(SmashColliderInternal.ColliderType.OBB);
        m_SmashSphereCollider = AddShape(SmashColliderInternal.ColliderType.SPHERE);
        m_SmashCapsuleCollider = AddShape(SmashColliderInternal.ColliderType.CAPSULE);
    }

    /// <summary>The volume is to end at its next step.</summary>
    public bool CheckDestroy() => (m_param != null && m_param.detach && elapsed > exit_time) || mIsDestroyReserve;

    public void ReturnInPool() => mIsInPool = true;

    /// <summary>Taken out of the pool: neither resting nor about to end.</summary>
    public void Moe()
    {
        mIsInPool = false;
        mIsDestroyReserve = false;
    }

    public void DestroyReserve() => mIsDestroyReserve = true;

    public void ClearDestroyReserve() => mIsDestroyReserve = false;

    /// <summary>
    /// Clears what the last attack left: its child objects, owner, record and check record. Fails when the
    /// volume's object was destroyed from outside.
    /// </summary>
    public bool ResetForPool()
    {
        if (!cachedSceneObject)
        {
            Log.Warning(DestroyedWarning);
            return false;
        }
        var particles = Kernel.I?.GetControllerState<BasicControllerState>()?.ParticlePool;
        for (var i = transform.childCount - 1; i >= 0; i--)
        {
            var child = transform.GetChild(i);
            if (!child)
            {
                continue;
            }
            // An effect hangs below the wrapper object that the particle manager parents to the volume, so the effect
            // is looked for below each child: a pooled one goes back to its pool rather than die with its wrapper.
            // The wrapper, an effect the pool does not hold and anything else the attack left here are destroyed, or
            // they would ride along on the volume's next attack.
            var effect = child.GetComponentInChildren<Corvel.Effect.EffectSystem>(true);
            if (effect != null && particles != null)
            {
                particles.Push(effect);
            }
            if (child && child.parent == transform)
            {
                EngineObject.Destroy(child.sceneObject);
            }
        }
        // An end reaction the shapes still hold and have not run yet runs now, before they are parked.
        m_SmashBoxCollider.Collider.CallDestroyReactionIfNotCalled();
        m_SmashSphereCollider.Collider.CallDestroyReactionIfNotCalled();
        m_SmashCapsuleCollider.Collider.CallDestroyReactionIfNotCalled();
        enabled = false;
        // The shapes' hit budgets go with them: a volume handed out again may hit everyone anew.
        m_SmashBoxCollider.DisableForPool();
        m_SmashSphereCollider.DisableForPool();
        m_SmashCapsuleCollider.DisableForPool();
        mIsDestroyReserve = false;
        mIsCounterHitDamage = false;
        mPersonalSkillCheckParam.Reset();
        mAttackOptionList.Clear();
        mAttackDelay = 0f;
        mAttackActiveTime = 0f;
        mOrgRadius = 0f;
        mOwner = null;
        mBasic = null;
        // The actor, skill and sound bank stay until the next set-up replaces them.
        counter = 0;
        advantage = 0;
        m_param = null;
        elapsed = 0f;
        exit_time = 0f;
        mIsReflect = false;
        mIsParryCol = false;
        mIsSkill = false;
        mIsCharge = false;
        mIsCritical = false;
        ResetShot();
        return true;
    }

    private SmashCollider AddShape(SmashColliderInternal.ColliderType type)
    {
        var shape = SmashCollider.AddTo(sceneObject, type);
        shape.attr = SmashColliderInternal.ColliderAttribute.HIT;
        shape.ApplySetting(null);
        shape.DisableForPool();
        return shape;
    }
}
