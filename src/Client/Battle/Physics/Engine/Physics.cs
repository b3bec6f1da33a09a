using Engine;
using Attribute = SmashEngine.SmashColliderInternal.ColliderAttribute;

namespace SmashEngine;

/// <summary>
/// The registry of the battle's collision layer. Shapes and bodies join and leave through reserve lists that are
/// applied once per step, so that nothing changes the registered lists while a step walks them.
/// </summary>
public partial class Physics
{
    public const float EPSILON = 1e-5f;
    public const int ITERATION_COUNT = 10;

    public enum HistoryType
    {
        PUSH = 0,
        GIMMIC = 1,
        HIT = 2,
    }

    public enum BVHType
    {
        PUSH = 0,
        GIMMIC = 1,
    }

    public int collider_id_generator;
    public int body_id_generator;
    public Dictionary<Attribute, List<SmashColliderInternal>> cols = new(new ColliderAttributeComparer());
    public List<SmashColliderInternal> colliders = new();
    public List<SmashBody> bodies = new();
    public List<SmashColliderInternal> reserve_colliders = new();
    public List<SmashColliderInternal> reserve_remove_colliders = new();
    public List<SmashBody> reserve_bodies = new();
    public List<SmashBody> reserve_remove_bodies = new();
    public Dictionary<int, SmashSolverBody> solverBodies = new();
    public Statistics Stats = new();
    public bool IgnoreYNormals = true;
    public int[] front;
    public Config config = new();

    public Physics() => AddAttributeLists();

    public void ReserveAdd(SmashColliderInternal col)
    {
        if (col.registered)
            return;
        col.SetupBody();
        reserve_colliders.Add(col);
    }

    public void ReserveRemove(SmashColliderInternal collider) => reserve_remove_colliders.Add(collider);

    public void ReserveAdd(SmashBody body) => reserve_bodies.Add(body);

    public void ReserveRemove(SmashBody body) => reserve_remove_bodies.Add(body);

    /// <summary>Applies the reserved additions and removals, colliders first.</summary>
    public void processReserves()
    {
        Walk(reserve_colliders, AddCollider);
        Walk(reserve_bodies, AddBody);
        Walk(reserve_remove_colliders, RemoveCollider);
        Walk(reserve_remove_bodies, RemoveBody);
    }

    /// <summary>The per-step bookkeeping of hit budgets, before the engine's physics step.</summary>
    public void UpdateColliders(float deltaTime)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var col = colliders[i];
            if (col == null)
            {
                Log.Error("col is null");
                continue;
            }
            if (col.sceneObject == null || !col.active || !col.sceneObject.activeSelf)
                continue;
            col.UpdateStep(deltaTime);
        }
    }

    /// <summary>Empties the engine for a new battle; ids start from 1 again.</summary>
    public void Reset()
    {
        foreach (var col in colliders)
            if (col != null)
                col.registered = false;
        cols.Clear();
        reserve_colliders.Clear();
        reserve_remove_colliders.Clear();
        reserve_bodies.Clear();
        reserve_remove_bodies.Clear();
        colliders.Clear();
        bodies.Clear();
        solverBodies.Clear();
        collider_id_generator = 0;
        body_id_generator = 0;
        AddAttributeLists();
    }

    public int GetActiveSmashBodyCount() => bodies.Count(b => b.active);

    private void AddAttributeLists()
    {
        for (var attr = Attribute.HIT; attr <= Attribute.OBSTACLES; attr++)
            cols[attr] = new List<SmashColliderInternal>();
    }

    private static void Walk<T>(List<T> list, Action<T> apply)
    {
        var n = list.Count;
        for (var i = 0; i < n; i++)
            apply(list[i]);
        list.Clear();
    }

    private void AddCollider(SmashColliderInternal col)
    {
        // A collider reserved twice before the reserves were applied (by its shape's own start and by its creator)
        // joins once.
        if (col.registered)
            return;
        Stats.CollisionCount += 1;
        col.id = ++collider_id_generator;
        col.registered = true;
        colliders.Add(col);
        cols[col.attr].Add(col);
    }

    private void AddBody(SmashBody body)
    {
        Stats.RigidBodyCount += 1;
        body.id = ++body_id_generator;
        bodies.Add(body);
        solverBodies[body.id] = new SmashSolverBody();
    }

    private void RemoveCollider(SmashColliderInternal col)
    {
        Stats.CollisionCount -= 1;
        if (col == null || !colliders.Remove(col))
            return;
        cols[col.attr].Remove(col);
        col.registered = false;
    }

    private void RemoveBody(SmashBody body)
    {
        Stats.RigidBodyCount -= 1;
        bodies.Remove(body);
    }

    /// <summary>Added-minus-removed counts of colliders and bodies.</summary>
    public class Statistics
    {
        public int ContactCount;
        public int CollisionCount;
        public int RigidBodyCount;
    }

    /// <summary>Solver tuning; nothing reads it.</summary>
    public class Config
    {
        public float bias = 0.25f;
        public float slop = 0.2f;
    }
}
