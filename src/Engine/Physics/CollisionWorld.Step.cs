using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine;

internal static partial class CollisionWorld
{
    private const int MaxSubsteps = 32;

    // Shapes are separated to this depth, not to zero, so resting contacts stay in contact from step to step.
    private const float Slop = 0.005f;

    // Deep overlaps are refined beyond this penetration.
    private const float EpaThreshold = 0.02f;

    private static readonly Action<IDynamicTreeProxy, IDynamicTreeProxy> OverlapCallback = Gather;

    // The step's candidate pairs. The broad phase hands them over in the order of its own hash set, whose hashes are
    // seeded afresh by each process; taken in that order, contacts would begin, separate and report (and hits resolve,
    // and random rolls go) in another order on each run. They are taken in the order of their shapes' ids instead.
    private static readonly List<(long key, ShapeProxy p, ShapeProxy q)> Candidates = [];
    private static int stepNumber;

    // The transforms' and the shapes' change counts at the last sync; a new host starts with none.
    private static int? syncedPlacements;
    private static int syncedSettings;

    /// <summary>Moves the bodies by <paramref name="deltaTime"/>, separates solid contacts and sends the step's reports.</summary>
    public static void Step(float deltaTime)
    {
        if (stepping)
            throw new InvalidOperationException("The physics step cannot run inside itself.");
        if (deltaTime <= 0f)
            return;
        EnsureHooked();
        stepping = true;
        try
        {
            stepNumber++;
            var substeps = Substeps(deltaTime);
            var part = deltaTime / substeps;
            for (var i = 0; i < substeps; i++)
            {
                Integrate(part);
                Detect(part);
            }
            Report();
        }
        finally
        {
            stepping = false;
        }
        FlushRemovals();
    }

    /// <summary>
    /// Re-reads every moving shape's transform and brings the broad phase up to date. A static shape is read again only
    /// when it was placed or resized after all; it then takes its new place in the tree at once.
    /// </summary>
    internal static void Sync(float deltaTime)
    {
        RefilterPairs();
        for (var i = 0; i < Proxies.Count; i++)
        {
            var proxy = Proxies[i];
            if (!proxy.isStatic)
            {
                if (!proxy.tracked)
                {
                    tree.ActivateProxy(proxy);
                    proxy.tracked = true;
                }
                // A moving shape that neither moved nor changed since it was last read would read the same values.
                if (proxy.stale)
                    proxy.Refresh();
                continue;
            }
            if (!proxy.stale)
                continue;
            proxy.Refresh();
            Replace(proxy);
        }
        tree.Update(false, deltaTime);
        syncedPlacements = Transform.placementChanges;
        syncedSettings = CollisionShape.settingsChanges;
    }

    /// <summary>
    /// Brings the broad phase up to date for a query, unless no transform moved and no shape's settings changed
    /// since the last sync: a burst of rays then reads every shape once instead of once a ray, and a ray costs
    /// nothing more while nothing changes.
    /// </summary>
    private static void SyncForQuery()
    {
        if (syncedPlacements == Transform.placementChanges && syncedSettings == CollisionShape.settingsChanges)
            return;
        Sync(0f);
    }

    // The tree keeps the box it was given for a shape it does not track; a moved static shape goes in again.
    private static void Replace(ShapeProxy proxy)
    {
        tree.RemoveProxy(proxy);
        proxy.tracked = false;
        tree.AddProxy(proxy, false);
    }

    private static int Substeps(float deltaTime)
    {
        var substeps = 1;
        for (var i = 0; i < Bodies.Count; i++)
        {
            var body = Bodies[i];
            if (!body.continuous || body.shapes.Count == 0)
                continue;
            var travel = body.velocity.magnitude * deltaTime;
            if (body.useGravity && !body.isKinematic)
                travel += PhysicsWorld.gravity.magnitude * deltaTime * deltaTime;
            var budget = float.MaxValue;
            var scale = body.transform.lossyScale;
            for (var s = 0; s < body.shapes.Count; s++)
                budget = MathF.Min(budget, body.shapes[s].owner.BuildShape(scale).innerRadius * 0.5f);
            if (budget <= 0f || travel <= budget)
                continue;
            substeps = Math.Max(substeps, (int)MathF.Ceiling(travel / budget));
        }
        return Math.Min(substeps, MaxSubsteps);
    }

    private static void Integrate(float deltaTime)
    {
        var gravity = PhysicsWorld.gravity;
        for (var i = 0; i < Bodies.Count; i++)
        {
            var body = Bodies[i];
            if (!body.isKinematic)
            {
                if (body.useGravity)
                    body.velocity += gravity * deltaTime;
                body.velocity = Frozen(body.velocity, body.frozen, FrozenAxes.PositionX);
            }
            var move = body.velocity * deltaTime;
            if (move.sqrMagnitude > 0f)
                body.transform.position += move;
            var spin = Frozen(body.angularVelocity, body.frozen, FrozenAxes.RotationX);
            var rate = spin.magnitude;
            if (rate > 0f)
                body.transform.rotation =
                    Quaternion.AngleAxis(rate * deltaTime * Mathf.Rad2Deg, spin / rate) * body.transform.rotation;
        }
    }

    /// <summary>Zeroes the components whose freeze flag is set; <paramref name="xFlag"/> is the flag of x, y and z follow.</summary>
    private static Vector3 Frozen(Vector3 value, FrozenAxes frozen, FrozenAxes xFlag)
    {
        var bits = (int)xFlag;
        if (((int)frozen & bits) != 0)
            value.x = 0f;
        if (((int)frozen & (bits << 1)) != 0)
            value.y = 0f;
        if (((int)frozen & (bits << 2)) != 0)
            value.z = 0f;
        return value;
    }

    private static void Detect(float deltaTime)
    {
        Sync(deltaTime);
        Candidates.Clear();
        tree.EnumerateOverlaps(OverlapCallback, false);
        Candidates.Sort(static (x, y) => x.key.CompareTo(y.key));
        try
        {
            for (var i = 0; i < Candidates.Count; i++)
                OnOverlap(Candidates[i].p, Candidates[i].q);
        }
        finally
        {
            Candidates.Clear();
        }
    }

    private static void Gather(IDynamicTreeProxy first, IDynamicTreeProxy second)
    {
        if (first is not ShapeProxy p || second is not ShapeProxy q)
            return;
        var (a, b) = (p.owner.GetInstanceID(), q.owner.GetInstanceID());
        var (low, high) = a < b ? (a, b) : (b, a);
        Candidates.Add((((long)low << 32) | (uint)high, p, q));
    }

    private static void OnOverlap(ShapeProxy p, ShapeProxy q)
    {
        if (!MayTouch(p.owner, q.owner))
            return;
        // The broad phase pairs shapes by widened boxes; shapes whose own boxes lie apart cannot touch, and the exact
        // test would only find that out at a much greater cost.
        if (Apart(p.WorldBoundingBox, q.WorldBoundingBox))
            return;
        // A trigger pair reports only that the shapes overlap, which the first pass decides alone; the refinement of
        // a deep overlap's depth and normal is paid for the solid pairs that separate by them.
        var existing = Find(p.owner, q.owner, out var key);
        var trigger = existing?.trigger ?? (p.owner.isTrigger || q.owner.isTrigger);
        if (!Touch(p, q, trigger, out var pointA, out var pointB, out var n, out var depth))
            return;
        var pair = existing ?? Begin(p.owner, q.owner, key);
        pair.touchedStep = stepNumber;
        var flip = pair.a != p.owner;
        pair.normal = flip ? -n : n;
        pair.point = (pointA + pointB) * 0.5f;
        pair.depth = depth;
        if (!pair.trigger)
            Separate(pair);
    }

    /// <summary>
    /// Whether two shapes overlap, and where: round shapes by their closest points, any pair with a box by the general
    /// convex test, which refines a deep overlap of a solid pair.
    /// </summary>
    private static bool Touch(
        ShapeProxy p,
        ShapeProxy q,
        bool trigger,
        out Vector3 pointA,
        out Vector3 pointB,
        out Vector3 normal,
        out float depth
    )
    {
        if (RoundContact.IsRound(p.shape) && RoundContact.IsRound(q.shape))
            return RoundContact.Test(p, q, out pointA, out pointB, out normal, out depth);
        var touching = NarrowPhase.MprEpa(
            in p.shape,
            in q.shape,
            in p.orientation,
            in q.orientation,
            in p.position,
            in q.position,
            out var jPointA,
            out var jPointB,
            out var jNormal,
            out depth,
            trigger ? float.PositiveInfinity : EpaThreshold
        );
        pointA = PhysicsMath.FromJ(jPointA);
        pointB = PhysicsMath.FromJ(jPointB);
        normal = PhysicsMath.FromJ(jNormal);
        return touching;
    }

    // A gap kept well clear of the exact test's own tolerance, so that it decides every pair that comes near touching.
    private const float ApartMargin = 0.01f;

    /// <summary>Whether the boxes are farther apart than <see cref="ApartMargin"/> along some axis.</summary>
    internal static bool Apart(in JBoundingBox a, in JBoundingBox b) =>
        a.Min.X - b.Max.X > ApartMargin
        || b.Min.X - a.Max.X > ApartMargin
        || a.Min.Y - b.Max.Y > ApartMargin
        || b.Min.Y - a.Max.Y > ApartMargin
        || a.Min.Z - b.Max.Z > ApartMargin
        || b.Min.Z - a.Max.Z > ApartMargin;

    private static bool MayTouch(CollisionShape a, CollisionShape b)
    {
        var bodyA = a.body;
        var bodyB = b.body;
        if (bodyA is null && bodyB is null)
            return false;
        if (bodyA == bodyB)
            return false;
        return !PhysicsWorld.IsLayerPairIgnored(a.sceneObject.layer, b.sceneObject.layer);
    }

    /// <summary>Moves both bodies apart along the normal in proportion to their inverse masses, axis by axis.</summary>
    private static void Separate(ContactPair pair)
    {
        var push = pair.depth - Slop;
        if (push <= 0f)
            return;
        var bodyA = pair.a.body;
        var bodyB = pair.b.body;
        var offsetA = Vector3.zero;
        var offsetB = Vector3.zero;
        for (var axis = 0; axis < 3; axis++)
        {
            var flag = (FrozenAxes)((int)FrozenAxes.PositionX << axis);
            var weightA = bodyA?.InverseMass(flag) ?? 0f;
            var weightB = bodyB?.InverseMass(flag) ?? 0f;
            var total = weightA + weightB;
            if (total <= 0f)
                continue;
            var amount = pair.normal[axis] * push;
            offsetA[axis] = -amount * weightA / total;
            offsetB[axis] = amount * weightB / total;
        }
        if (bodyA is not null)
            Displace(bodyA, offsetA, pair.normal);
        if (bodyB is not null)
            Displace(bodyB, offsetB, -pair.normal);
    }

    /// <summary>Moves a body and its shapes, and removes the part of its velocity that runs into the contact.</summary>
    private static void Displace(PhysicsBody body, Vector3 offset, Vector3 towardsOther)
    {
        if (offset.sqrMagnitude <= 0f)
            return;
        body.transform.position += offset;
        for (var i = 0; i < body.shapes.Count; i++)
            body.shapes[i].Shift(offset);
        var into = Vector3.Dot(body.velocity, towardsOther);
        if (into > 0f)
            body.velocity -= towardsOther * into;
    }
}
