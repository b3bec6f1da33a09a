using Engine;

/// <summary>
/// Holds a character's current and last target between its combat state and its target list: refuses
/// automatic changes while a living target is held, raises the lock-on events and enters every new target in
/// the character's enmity table. A character without a list takes the one it hates most.
/// </summary>
public class CurrentTargetController
{
    private const float FakeReachSquared = 9f;

    private SceneObject mOwner;
    private CombatComponent mOwnerCombat;
    private CombatComponent mCurrentTarget;
    private CombatComponent mLastTarget;
    private EnmityComponent mEnmity;
    private ListTargetComponent mList;
    private bool mHoldTarget;

    public SceneObject Owner
    {
        get => mOwner;
        set => mOwner = value;
    }

    public CombatComponent OwnerCombat
    {
        get => mOwnerCombat;
        set => mOwnerCombat = value;
    }

    public EnmityComponent Enmity
    {
        get => mEnmity;
        set => mEnmity = value;
    }

    public ListTargetComponent List
    {
        set => mList = value;
    }

    /// <summary>The current target is held against automatic changes.</summary>
    public bool HoldTarget
    {
        get => mHoldTarget;
        set => mHoldTarget = value;
    }

    /// <summary>The list's choice becomes the current target, with its lock-on events, when it is read.</summary>
    public CombatComponent Get()
    {
        try
        {
            if (mList != null)
            {
                var t = mList.CurrentTarget;
                if (t != null)
                {
                    Set(t);
                    return mCurrentTarget;
                }
                ClearCurrentTarget(true);
                return null;
            }
            return Enmity != null ? Enmity.CurrentTarget : null;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return null;
        }
    }

    public CombatComponent GetLast() => mLastTarget ? mLastTarget : null;

    public void Set(CombatComponent combat)
    {
        if (mCurrentTarget != null && combat == mCurrentTarget)
        {
            return;
        }
        if (combat != null)
        {
            // The combat state wires its owner when first enabled; a character made inactive takes its first target before.
            if (mCurrentTarget != null)
            {
                OwnerCombat?.ChangeLockonEvent(combat);
            }
            else
            {
                OwnerCombat?.BeginLockonEvent(combat);
            }
            var enmity = Owner != null ? Owner.GetComponent<EnmityComponent>() : null;
            enmity?.Register(combat.sceneObject.GetInstanceID(), combat.GetComponent<EnmityComponent>());
        }
        mLastTarget = mCurrentTarget;
        mCurrentTarget = combat;
        if (mList != null)
        {
            mList.mTargetCombat = mCurrentTarget;
        }
    }

    public void ClearCurrentTarget(bool rememberLast)
    {
        // The combat state wires its owner when first enabled; a character made inactive takes its first target before.
        OwnerCombat?.EndLockonEvent();
        if (rememberLast)
        {
            mLastTarget = mCurrentTarget;
        }
        mCurrentTarget = null;
    }

    public void ChangeCurrentTarget(ListTargetComponent.eChangeTargetType type, bool isForce, bool isExecEvent)
    {
        if (mList == null)
        {
            return;
        }
        if (!isForce && Refuses())
        {
            return;
        }
        switch (type)
        {
            case ListTargetComponent.eChangeTargetType.DEFAULT:
                mList.ChangeTarget();
                break;
            case ListTargetComponent.eChangeTargetType.NEAR:
                mList.ChangeTargetNear();
                break;
            case ListTargetComponent.eChangeTargetType.FAR:
                mList.ChangeTargetFar();
                break;
            case ListTargetComponent.eChangeTargetType.RANDOM:
                mList.ChangeTargetRandom();
                break;
        }
    }

    public void ChangeCurrentTarget(CombatComponent target) => mList?.ChangeCurrentTarget(target);

    public void InitCurrentTarget() => mList?.InitTarget();

    // A held target stays while it lives (a fake one while it is near); a confused enemy keeps its target.
    private bool Refuses()
    {
        if (HoldTarget && mCurrentTarget)
        {
            var basic = mCurrentTarget.Basic;
            if (basic != null && basic.IsFakeCharacter)
            {
                if (
                    Utillity.SquareMagnitude(Owner.transform.position, mCurrentTarget.transform.position)
                    < FakeReachSquared
                )
                {
                    return true;
                }
            }
            else if (!mCurrentTarget.IsDeadReserve)
            {
                return true;
            }
        }
        var ownerBasic = OwnerCombat != null ? OwnerCombat.Basic : null;
        return ownerBasic != null && !ownerBasic.IsPlayer && OwnerCombat.IsConfusion;
    }
}
