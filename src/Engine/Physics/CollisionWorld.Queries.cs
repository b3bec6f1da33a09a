/*
 * Casts a ray through the broad-phase tree after bringing it up to date, with a filter callback
 * applying the layer and trigger rules.
 */
using Jitter2.Collision;

namespace Engine;

internal static partial class CollisionWorld
{
    private static readonly DynamicTree.RayCastFilterPre RayFilter = AcceptsRay;
    /// <summary>
    /// Set before each cast, because the shared RayFilter delegate receives only the proxy and
    /// cannot be handed a mask.
    /// </summary>
    private static int rayMask;

    public static bool CastRay(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RayHit hit)
    {
        hit = default;
        var length = direction.magnitude;
        // The negated comparison turns away a NaN distance as well as zero and negative ones.
        if (length <= 0f || !(maxDistance > 0f) || Proxies.Count == 0)
            return false;
        SyncForQuery();
        rayMask = layerMask;
        var unit = direction / length;
        var found = tree.RayCast(
            PhysicsMath.ToJ(origin),
            PhysicsMath.ToJ(unit),
            maxDistance,
            RayFilter,
            null,
            out var entity,
            out var normal,
            out var distance
        );
        if (!found || entity is not ShapeProxy proxy)
            return false;
        hit = new RayHit
        {
            point = origin + unit * distance,
            normal = PhysicsMath.FromJ(normal),
            distance = distance,
            shape = proxy.owner,
        };
        return true;
    }

    /// <summary>
    /// A shape on layer 3 tests bit value 8, so masks 8 and 12 accept it and mask 4 does not.
    /// </summary>
    private static bool AcceptsRay(IDynamicTreeProxy entity) =>
        entity is ShapeProxy proxy
        && (rayMask & (1 << proxy.owner.sceneObject.layer)) != 0
        && (PhysicsWorld.raysHitTriggers || !proxy.owner.isTrigger);
}
