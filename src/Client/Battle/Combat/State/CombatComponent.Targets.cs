using Engine;

// Targets, lock-on and the record of who damaged this character. The target itself is kept by the controller,
// which picks from the character's target list.
public partial class CombatComponent
{
    public delegate void OnBegenLockonE(CombatComponent target);

    public delegate void OnChangeLockonE(CombatComponent target);

    public delegate void OnEndLockonE();

    /// <summary>
    /// An enmity entry is not a combat state: read it with TryGetTarget. The cast is declared and raised as a refusal
    /// by contract, as every operation this game refuses for good is: a not-implemented error would mark the cast as
    /// work left to do, which it is not.
    /// </summary>
    public static explicit operator CombatComponent(WeakReference<CombatComponent> value) =>
        throw new NotSupportedException("an enmity entry is read with TryGetTarget, not cast to its combat state");

    public CombatComponent CurrentTarget
    {
        get => mCurrentTarget.Get();
        set
        {
            mCurrentTarget.Set(value);
            if (value == null)
            {
                mCurrentTarget.ClearCurrentTarget(true);
            }
        }
    }

    public CombatComponent LastTarget => mCurrentTarget.GetLast();

    protected override void OnEnable()
    {
        mCurrentTarget.Owner = sceneObject;
        mCurrentTarget.OwnerCombat = this;
        mCurrentTarget.List = GetComponent<ListTargetComponent>();
        mCurrentTarget.Enmity = GetComponent<EnmityComponent>();
        TargetMarker = GetComponent<TargetMarkerComponent>();
    }

    // A lock the player renewed on another enemy frames that enemy as its own lock-on does.
    // The manager reports a battle without a main camera, and the lock then moves without framing.
    private static void FrameLockedEnemy(CombatComponent target) =>
        Context?.VirtualCameraManager.Camera(VirtualCameraManager.CameraType.MAIN, main =>
        {
            if (main is VirtualBossCamera camera && target.Basic is Enemy enemy && !enemy.IsFakeCharacter)
            {
                camera.ChangeLockCameraParam(enemy.GetLockCameraParam());
            }
        });

    public void ChangeCurrentTarget(ListTargetComponent.eChangeTargetType type, bool isForce, bool isExecEvent) =>
        mCurrentTarget.ChangeCurrentTarget(type, isForce, isExecEvent);

    public void ChangeCurrentTarget(CombatComponent target) => mCurrentTarget.ChangeCurrentTarget(target);

    public void ClearTarget() => mCurrentTarget.ClearCurrentTarget(true);

    public bool IsHoldTarget() => mCurrentTarget.HoldTarget;

    /// <summary>Holds the target; a hold made by a player operation is not overridden.</summary>
    public void HoldTarget(bool isPlayerOperation)
    {
        if (mIsHoldTargetPlayerOperation)
        {
            return;
        }
        mCurrentTarget.HoldTarget = true;
        mIsHoldTargetPlayerOperation = isPlayerOperation;
    }

    public void UnholdTarget()
    {
        mCurrentTarget.HoldTarget = false;
        mIsHoldTargetPlayerOperation = false;
    }

    public bool IsHoldTargetPlayerOperation() => mIsHoldTargetPlayerOperation;

    public void BeginLockonEvent(CombatComponent combat) => OnBeginLockonEvent?.Invoke(combat);

    public void ChangeLockonEvent(CombatComponent combat) => OnChangeLockonEvent?.Invoke(combat);

    public void EndLockonEvent() => OnEndLockonEvent?.Invoke();

    /// <summary>Makes <paramref name="combat"/> stop targeting this character; a player's lock follows to the next.</summary>
    public void ChangeTarget(CombatComponent combat)
    {
        // A character of the party or the enemies may have no combat state; it then targets nothing.
        if (combat == null || combat.CurrentTarget != this)
        {
            return;
        }
        var wasPlayerHold = combat.IsHoldTargetPlayerOperation();
        if (wasPlayerHold)
        {
            combat.UnholdTarget();
        }
        combat.ChangeCurrentTarget(ListTargetComponent.eChangeTargetType.NEAR, false, true);
        if (wasPlayerHold && combat.CurrentTarget != null)
        {
            combat.HoldTarget(true);
            FrameLockedEnemy(combat.CurrentTarget);
        }
    }

    /// <summary>May the list of <paramref name="selfCheck"/>'s character choose this one.</summary>
    public bool CheckTargeting(CombatComponent selfCheck)
    {
        if (health < 1 || !sceneObject.activeInHierarchy || IsNotTargeted)
        {
            return false;
        }
        return this != selfCheck;
    }

    public void AddEnmity(CombatComponent enemy)
    {
        // A hit without an attacker has no one to record.
        if (enemy != null)
        {
            enmity.TryAdd(enemy.GetInstanceID(), new WeakReference<CombatComponent>(enemy));
        }
    }

    // Removing a key from the record cannot fail (an absent key is simply not there), so there is no error to log.
    public void RemoveFromEnmityList(int instance_id) => enmity.Remove(instance_id);

    public void ClearEnmityList()
    {
        enmity.Clear();
        GetComponent<EnmityComponent>()?.Clear();
    }

    protected override void OnDestroy()
    {
        foreach (var entry in enmity.Values)
        {
            if (entry.TryGetTarget(out var attacker) && attacker)
            {
                attacker.RemoveFromEnmityList(GetInstanceID());
            }
        }
    }

    public float TrueDistance(CombatComponent other) =>
        other == null ? 0f : Vector3.Distance(transform.position, other.transform.position);

    public float TrueDistance(Vector3 otherPos) => Vector3.Distance(transform.position, otherPos);

    // The other's position against its parent is its place in the world: characters stand at the scene's root, and
    // a gimmick under its area's layers, which keep the origin.
    public float DistanceToCollision(BasicActor other) =>
        other == null ? 0f : DistanceToCollision(other, other.transform.localPosition);

    /// <summary>The gap between the two characters' push shapes; negative when they overlap.</summary>
    public float DistanceToCollision(BasicActor other, Vector3 otherPos)
    {
        if (other == null)
        {
            return 0f;
        }
        var d = TrueDistance(otherPos);
        return d - ReachOf(Basic) - ReachOf(other);
    }

    public float GetColliderSize(SmashEngine.SmashCollider col)
    {
        switch (col.type)
        {
            case SmashEngine.SmashColliderInternal.ColliderType.AABB:
            case SmashEngine.SmashColliderInternal.ColliderType.OBB:
                return Mathf.Max(col.size.x, Mathf.Max(col.size.y, col.size.z));
            default:
                return col.radius;
        }
    }

    /// <summary>Where the target marker sits: the named child on the ground, or the character itself.</summary>
    public Vector3 GetTargetMarkerPos()
    {
        if (mTargetMarkerNode.Length == 0)
        {
            return transform.position;
        }
        var node = FindDeep(transform, mTargetMarkerNode);
        if (node == null)
        {
            Log.Warning("target_marker_nodeが見つかりません：" + mTargetMarkerNode);
            return transform.position;
        }
        var p = node.position;
        return new Vector3(p.x, 0f, p.z);
    }

    private float ReachOf(BasicActor actor)
    {
        if (actor == null)
        {
            return 0f;
        }
        var scale = actor.transform.lossyScale;
        var largest = Mathf.Max(scale.x, Mathf.Max(scale.y, scale.z));
        var reach = 0f;
        foreach (var collider in actor.PushColliders)
        {
            reach = Mathf.Max(reach, largest * GetColliderSize(collider));
        }
        return reach;
    }

    private static Transform FindDeep(Transform node, string name)
    {
        for (var i = 0; i < node.childCount; i++)
        {
            var child = node.GetChild(i);
            if (child.name == name)
            {
                return child;
            }
            var found = FindDeep(child, name);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }
}
