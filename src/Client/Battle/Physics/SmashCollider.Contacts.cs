using Engine;
using Attribute = SmashEngine.SmashColliderInternal.ColliderAttribute;

namespace SmashEngine;

/// <summary>
/// Turns the engine's contact reports into game events. Each report arrives at the shapes on both objects; a shape
/// handles only the reports of its own engine shape.
/// </summary>
public partial class SmashCollider : IContactReceiver, IOverlapReceiver
{
    public const string WallLayerName = "Wall";

    /// <summary>For each hurt character, the attack shapes that hit it during the current frame.</summary>
    public static readonly Dictionary<int, List<int>> FrameChecker = new();

    /// <summary>The attack contacts that began and have not ended, by pair id.</summary>
    public static readonly Dictionary<int, SmashContactPair> hit_hurt_pairs = new();

    /// <summary>Forgets the frame's hits; run once per frame after all its steps.</summary>
    public static void Cleanup() => FrameChecker.Clear();

    public void OnContactBegin(in ContactReport contact)
    {
        if (contact.shape != EngineCollider)
            return;
        var other = contact.otherObject.GetComponent<SmashCollider>();
        if (other == null)
            return;
        if (col.attr == Attribute.PUSH && other.col.attr == Attribute.PUSH)
        {
            var point = new SmashContactPoint
            {
                thisCollider = col,
                otherCollider = other.col,
                point = contact.hasPoint ? contact.point : Vector3.zero,
            };
            col.EnterReaction?.Invoke(point);
            other.col.EnterReaction?.Invoke(point);
            return;
        }
        var (hit, hurt) = OrderSides(this, other);
        if (hit.col.attr != Attribute.HIT || hurt.col.attr != Attribute.HURT || !hit.col.active)
            return;
        var pair = new SmashContactPair
        {
            self = hit.col,
            other = hurt.col,
            state = SmashContactPair.State.NEW,
        };
        hit_hurt_pairs[pair.Id] = pair;
        process_hit_hurt(contact, pair, hit, hurt, false);
    }

    public void OnContactStay(in ContactReport contact)
    {
        if (contact.shape != EngineCollider)
            return;
        var other = contact.otherObject.GetComponent<SmashCollider>();
        if (!IsLiveAttackOn(other))
            return;
        var pair = new SmashContactPair
        {
            self = col,
            other = other.col,
            state = SmashContactPair.State.KEEP,
        };
        process_hit_hurt(contact, pair, this, other, false);
    }

    public void OnContactEnd(in ContactReport contact)
    {
        if (contact.shape != EngineCollider)
            return;
        var other = contact.otherObject.GetComponent<SmashCollider>();
        if (IsLiveAttackOn(other))
            hit_hurt_pairs.Remove(SmashContactPair.Hash(col, other.col));
    }

    public void OnOverlapBegin(CollisionShape other)
    {
        if (!OwnsOverlapWith(other))
            return;
        var shape = other.sceneObject.GetComponent<SmashCollider>();
        if (shape == null)
            return;
        col.EnterReaction?.Invoke(new SmashContactPoint { thisCollider = col, otherCollider = shape.col });
        if (!OnWall(this) && !OnWall(shape))
            return;
        var (hit, hurt) = OrderSides(this, shape);
        if (hit.col.attr != Attribute.HIT)
            return;
        var pair = new SmashContactPair
        {
            self = hit.col,
            other = hurt.col,
            state = SmashContactPair.State.NEW,
        };
        hit_hurt_pairs[pair.Id] = pair;
        process_hit_hurt(default, pair, hit, hurt, false);
    }

    public void OnOverlapStay(CollisionShape other) { }

    public void OnOverlapEnd(CollisionShape other) { }

    /// <summary>
    /// The hit side and the hurt side of a contact: an attack meeting a wall object is the hit side, and an attack
    /// received by a hurt volume is put first.
    /// </summary>
    private static (SmashCollider hit, SmashCollider hurt) OrderSides(SmashCollider a, SmashCollider b)
    {
        var (h, o) = OnWall(a) && b.col.attr == Attribute.HIT ? (b, a) : (a, b);
        if (h.col.attr == Attribute.HURT && o.col.attr == Attribute.HIT)
            (h, o) = (o, h);
        return (h, o);
    }

    private static bool OnWall(SmashCollider shape) => shape.sceneObject.layer == Layers.NameToLayer(WallLayerName);

    private bool IsLiveAttackOn(SmashCollider other) =>
        other != null && col.attr == Attribute.HIT && other.col.attr == Attribute.HURT && col.active;

    /// <summary>A trigger overlap concerns this shape when it is the overlap's shape on this object.</summary>
    private bool OwnsOverlapWith(CollisionShape other)
    {
        // An AABB shape makes no engine shape of its own, so none of the overlaps reported on its object is its.
        if (EngineCollider == null)
            return false;
        return EngineCollider.isTrigger || other.isTrigger;
    }
}
