using System.Globalization;
using Corvel.AStarPathfinder;
using Engine;
using SmashEngine;

namespace Corvel.EQS;

/// <summary>
/// Scores spots by distance from an origin object, less the origin's largest push radius. The filter works on
/// squared distances, so its bounds are squared at construction; the score added is the root.
/// </summary>
public class DistanceVec3Test : QueryTest<Node, DistanceTestParameter>
{
    public Vector3 OriginPosition;

    /// <summary>The squared push radius of the origin.</summary>
    public float Offset;

    /// <summary>A test with the default settings, as a query definition makes it.</summary>
    public DistanceVec3Test()
        : this(new DistanceTestParameter()) { }

    public DistanceVec3Test(DistanceTestParameter parameter)
        : base(parameter)
    {
        if (parameter.FilterMin < 0f)
            throw new ArgumentException("negative number not supported: FilterMin=" + Text(parameter.FilterMin));
        if (parameter.FilterMax < 0f)
            throw new ArgumentException("negative number not supported: FilterMax=" + Text(parameter.FilterMax));
        parameter.FilterMin *= parameter.FilterMin;
        parameter.FilterMax *= parameter.FilterMax;
    }

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    public override void Enter(ScoreNode<Node>[] nodes)
    {
        base.Enter(nodes);
        var origin = param.Origin.Get();
        OriginPosition = origin.transform.position;
        Offset = 0f;
        var colliders = param.PushColliders?.Get();
        if (colliders != null)
        {
            var scale = origin.transform.lossyScale;
            var widest = Mathf.Max(scale.x, scale.z);
            foreach (var collider in colliders)
                Offset = Mathf.Max(Offset, Extent(collider) * widest);
        }
        Offset *= Offset;
    }

    private static float Extent(SmashCollider collider) =>
        collider.type is SmashColliderInternal.ColliderType.SPHERE or SmashColliderInternal.ColliderType.CAPSULE
            ? collider.radius
            : Mathf.Max(collider.size.x, collider.size.z);

    public override float GetScore(Node target) => (target.Position - OriginPosition).sqrMagnitude - Offset;

    public override float AdjustScore(float score) => MathF.Sqrt(score);
}
