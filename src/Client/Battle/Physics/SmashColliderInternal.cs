using Engine;

namespace SmashEngine;

/// <summary>
/// The record of one collision shape that the collision engine registers: its settings, its hit budgets and
/// interval clocks, the reactions its owner installs, and a world-space copy of the shape for point tests.
/// </summary>
public partial class SmashColliderInternal
{
    public const double lsqr_tolerance = 1e-30;
    public const double lenSqrTol = 1e-30;
    public const double voronoiTol = -1e-5;

    /// <summary>Sixtieths of a second to seconds.</summary>
    private const float FrameSeconds = 0.016666668f;

    public delegate bool OnHitReaction(SmashContactPoint contact);

    public delegate void OnHurtReaction(SmashContactPoint contact);

    public delegate void OnEnterReaction(SmashContactPoint contact);

    public delegate void OnKeepReaction(SmashContactPoint contact);

    public delegate void OnExitReaction(SmashContactPoint contact);

    public delegate void OnNullifyReaction(SmashContactPoint contact);

    public delegate void OnObstaclesHitReaction(SmashContactPoint contact);

    public delegate void OnDestroyReaction(SmashContactPoint contact);

    public HitColliderIntervalType interval_type = HitColliderIntervalType.NOTHING;
    public int interval;
    public HitColliderCounterType hit_collider_counter_type = HitColliderCounterType.OBJECT_COUNTER;
    public Dictionary<int, int> per_object_counter = new();
    public Dictionary<int, bool> character_is_hit = new();
    public Dictionary<int, float> interval_counter = new();
    public bool _active = true;
    public int id;
    public int character_id;
    public int order;
    public bool registered;
    public bool should_update = true;
    public Vector3 pivot = new(0f, 0.5f, 0f);
    public ColliderAttribute attr = ColliderAttribute.PUSH;
    public float _radius;
    public Vector3 center;
    public Vector3 size;
    public float height = 1f;
    public Vector3 position;
    public Vector3 scale = Vector3.one;
    public Quaternion rotation = Quaternion.identity;
    public Direction direction = Direction.Y_AXIS;
    public ColliderType type;
    public Matrix4x4 matrix = Matrix4x4.identity;
    public Matrix4x4 inv_matrix = Matrix4x4.identity;
    public SceneObject sceneObject;
    public Vector3 AxisX = new(1f, 0f, 0f);
    public Vector3 AxisY = new(0f, 1f, 0f);
    public Vector3 AxisZ = new(0f, 0f, 1f);
    public Vector3 Min;
    public Vector3 Max;
    public Vector3 AABBSize;
    public bool has_hit_limit = true;
    public int count = 1;
    public bool hit_this_frame;
    public bool hit_nullify;
    public byte layer = 255;
    public byte hit_layer = 255;
    public byte hurt_layer = 255;
    public byte push_layer = 255;
    public byte gimmic_layer = 255;
    public byte obstacles_layer = 255;

    /// <summary>The body of the shape's object, linked when the shape is reserved with the engine.</summary>
    public SmashBodyComponent _body;

    public Vector3[] verts = new Vector3[8];
    public bool is_static;

    public OnHitReaction HitReaction;
    public OnHurtReaction HurtReaction;
    public OnEnterReaction EnterReaction;
    public OnKeepReaction KeepReaction;
    public OnExitReaction ExitReaction;
    public OnNullifyReaction NullifyReaction;
    public OnObstaclesHitReaction ObstaclesHitReaction;
    public OnDestroyReaction DestroyReaction;
    public bool destroy_reaction_called;
    public bool should_set;

    public SmashBodyComponent body => _body;

    /// <summary>Whether the record takes part in hits.</summary>
    public bool active
    {
        get => _active;
        set => _active = value;
    }

    public float radius
    {
        get => _radius;
        set
        {
            _radius = value;
            should_update = true;
        }
    }

    /// <summary>Returns the record to its pooled state: off, with no reactions and fresh budgets.</summary>
    public void DisableForPool()
    {
        _active = false;
        HitReaction = null;
        HurtReaction = null;
        EnterReaction = null;
        KeepReaction = null;
        ExitReaction = null;
        NullifyReaction = null;
        ObstaclesHitReaction = null;
        DestroyReaction = null;
        destroy_reaction_called = false;
        has_hit_limit = true;
        count = 1;
        hit_this_frame = false;
        per_object_counter.Clear();
        character_is_hit.Clear();
        interval_counter.Clear();
    }

    public void SetHitReaction(OnHitReaction reaction) => HitReaction = reaction;

    public void SetHurtReaction(OnHurtReaction reaction) => HurtReaction = reaction;

    public void SetEnterReaction(OnEnterReaction reaction) => EnterReaction = reaction;

    public void SetNullifyReaction(OnNullifyReaction reaction) => NullifyReaction = reaction;

    public void SetDestroyReaction(OnDestroyReaction reaction) => DestroyReaction = reaction;

    /// <summary>Links the body component of the shape's object, if it has one.</summary>
    public void SetupBody()
    {
        if (sceneObject == null)
        {
            Log.Error("game object is missing");
            return;
        }
        _body = sceneObject.GetComponent<SmashBodyComponent>();
    }

    /// <summary>Calls the destroy reaction once in the record's life.</summary>
    public void CallDestroyReactionIfNotCalled()
    {
        if (destroy_reaction_called || DestroyReaction == null)
            return;
        DestroyReaction(null);
        destroy_reaction_called = true;
    }

    /// <summary>Whether the hit side (this record) may still hit <paramref name="other"/> now.</summary>
    public bool hit_limit_check(SmashColliderInternal other)
    {
        if (!has_hit_limit)
            return true;
        int key;
        switch (hit_collider_counter_type)
        {
            case HitColliderCounterType.GLOBAL_COUNTER:
                if (count > 0)
                    return true;
                _active = false;
                return false;
            case HitColliderCounterType.OBJECT_COUNTER:
                key = other.id;
                per_object_counter.TryAdd(key, count);
                if (per_object_counter[key] < 1)
                    return false;
                if (interval_type == HitColliderIntervalType.DURATION && !interval_counter.ContainsKey(key))
                {
                    Log.Info("init");
                    interval_counter.Add(key, interval * FrameSeconds);
                }
                break;
            default:
                key = other.character_id;
                per_object_counter.TryAdd(key, count);
                character_is_hit.TryAdd(key, false);
                if (interval_type == HitColliderIntervalType.DURATION)
                    interval_counter.TryAdd(key, interval * FrameSeconds);
                if (per_object_counter[key] < 1 || character_is_hit[key])
                    return false;
                break;
        }
        if (interval_type != HitColliderIntervalType.DURATION)
            return true;
        if (interval_counter[key] < interval * FrameSeconds)
            return false;
        interval_counter[key] = 0f;
        return true;
    }

    /// <summary>Spends one hit of the budget on <paramref name="other"/>.</summary>
    public void decrease_hit_count(SmashColliderInternal other, SmashContactPoint contact)
    {
        switch (hit_collider_counter_type)
        {
            case HitColliderCounterType.GLOBAL_COUNTER:
                if (hit_this_frame || count < 1)
                    return;
                count -= 1;
                if (count == 0 && DestroyReaction != null && !destroy_reaction_called)
                {
                    DestroyReaction(contact);
                    destroy_reaction_called = true;
                }
                hit_this_frame = true;
                return;
            case HitColliderCounterType.OBJECT_COUNTER:
                if (per_object_counter.TryGetValue(other.id, out var left) && left > 0)
                    per_object_counter[other.id] = left - 1;
                return;
            default:
                if (!per_object_counter.TryGetValue(other.character_id, out var remaining))
                    return;
                if (remaining > 0)
                    per_object_counter[other.character_id] = remaining - 1;
                character_is_hit[other.character_id] = true;
                return;
        }
    }

    /// <summary>The per-step bookkeeping: the step flag, and for attacks the per-character flags and clocks.</summary>
    public void UpdateStep(float deltaTime)
    {
        hit_this_frame = false;
        if (attr != ColliderAttribute.HIT)
            return;
        if (hit_collider_counter_type == HitColliderCounterType.CHARACTER_COUNTER)
            character_is_hit.Clear();
        if (interval_type != HitColliderIntervalType.DURATION)
            return;
        foreach (var key in interval_counter.Keys.ToList())
            interval_counter[key] += deltaTime;
    }
}
