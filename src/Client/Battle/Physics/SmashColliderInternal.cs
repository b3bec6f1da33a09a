/*
 * Holds the state the hit rules and geometry tests share for one shape. SmashCollider copies its
 * settings in, its hit checks read and spend the budgets and clocks kept here, and UpdateStep
 * moves those on between steps. UpdateStep has to run once per step: without it the per-character
 * flags would keep blocking and the interval clocks would stand still. DisableForPool wipes
 * reactions and budgets, so a reused record needs its settings and reactions installed again.
 */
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

    /// <summary>
    /// The result says whether the hit spends budget; false leaves it untouched.
    /// </summary>
    public delegate bool OnHitReaction(SmashContactPoint contact);

    public delegate void OnHurtReaction(SmashContactPoint contact);

    public delegate void OnEnterReaction(SmashContactPoint contact);

    public delegate void OnKeepReaction(SmashContactPoint contact);

    public delegate void OnExitReaction(SmashContactPoint contact);

    public delegate void OnNullifyReaction(SmashContactPoint contact);

    public delegate void OnObstaclesHitReaction(SmashContactPoint contact);

    public delegate void OnDestroyReaction(SmashContactPoint contact);

    public HitColliderIntervalType interval_type = HitColliderIntervalType.NOTHING;
    /// <summary>
    /// Counted in frames of one sixtieth of a second, and used only with the DURATION type.
    /// </summary>
    public int interval;
    public HitColliderCounterType hit_collider_counter_type = HitColliderCounterType.OBJECT_COUNTER;
    /// <summary>
    /// Hits left per target, keyed by the target's id or character_id according to the counter
    /// type; a missing key means the target has not been checked yet.
    /// </summary>
    public Dictionary<int, int> per_object_counter = new();
    public Dictionary<int, bool> character_is_hit = new();
    /// <summary>
    /// Seconds since the last accepted check, per target, under the same keys as the budgets.
    /// </summary>
    public Dictionary<int, float> interval_counter = new();
    public bool _active = true;
    public int id;
    public int character_id;
    public int order;
    public bool registered;
    /// <summary>
    /// Starts true so that the first UpdateTransform fills the world copy even if the object has
    /// not moved.
    /// </summary>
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
    /// <summary>
    /// For the global counter this is the remaining budget and falls with hits; for the other
    /// counters it is the starting budget of each new target and stays as it is.
    /// </summary>
    public int count = 1;
    /// <summary>
    /// Lets a global budget lose at most one hit per step.
    /// </summary>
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

    /// <summary>
    /// Corners of the oriented box, filled only for that kind.
    /// </summary>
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
    /// <summary>
    /// Shared by decrease_hit_count and CallDestroyReactionIfNotCalled, so the reaction does not
    /// run again after the other has called it.
    /// </summary>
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
            // Without the flag, a radius changed on a resting object would leave the enclosing box
            // at its old size. Code that writes _radius or another setting directly must raise it
            // itself.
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
        // The budget returns to 1, not to the shape's own count, which ApplySetting copies in
        // again.
        count = 1;
        hit_this_frame = false;
        // Entries left behind would make the next use start with targets already spent or still
        // waiting out an interval.
        per_object_counter.Clear();
        character_is_hit.Clear();
        interval_counter.Clear();
    }

    /// <summary>
    /// Assigning replaces the earlier reaction, so a record holds the last one set.
    /// </summary>
    public void SetHitReaction(OnHitReaction reaction) => HitReaction = reaction;

    public void SetHurtReaction(OnHurtReaction reaction) => HurtReaction = reaction;

    public void SetEnterReaction(OnEnterReaction reaction) => EnterReaction = reaction;

    public void SetNullifyReaction(OnNullifyReaction reaction) => NullifyReaction = reaction;

    public void SetDestroyReaction(OnDestroyReaction reaction) => DestroyReaction = reaction;

    /// <summary>Links the body component of the shape's object, if it has one.</summary>
    public void SetupBody()
    {
        // Without an object the earlier link is kept, not cleared.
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
        // There is no contact to report here, so a destroy reaction must accept null.
        // DisableForPool clears the flag, which allows one more call in the next use.
        DestroyReaction(null);
        destroy_reaction_called = true;
    }

    /// <summary>The per-step bookkeeping: the step flag, and for attacks the per-character flags and clocks.</summary>
    public void UpdateStep(float deltaTime)
    {
        hit_this_frame = false;
        if (attr != ColliderAttribute.HIT)
            return;
        // Frees each character to be hit again in the new step, if budget and interval allow.
        if (hit_collider_counter_type == HitColliderCounterType.CHARACTER_COUNTER)
            character_is_hit.Clear();
        if (interval_type != HitColliderIntervalType.DURATION)
            return;
        // The keys are copied first, so that writing values cannot disturb the loop. deltaTime
        // must be in seconds: an interval of 30 needs about thirty steps of one sixtieth to fill
        // again.
        foreach (var key in interval_counter.Keys.ToList())
            interval_counter[key] += deltaTime;
    }
}
