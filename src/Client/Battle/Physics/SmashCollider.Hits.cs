using Engine;

namespace SmashEngine;

public partial class SmashCollider
{
    /// <summary>
    /// Makes a hit of <paramref name="thisCollider"/> (the attack) on <paramref name="otherCollider"/> (the target)
    /// unless team masks, the same owner, this frame's earlier hit or the attack's budget forbid it.
    /// </summary>
    public static void process_hit_hurt(
        in ContactReport collision,
        SmashContactPair pair,
        SmashCollider thisCollider,
        SmashCollider otherCollider,
        bool find_previous
    )
    {
        if (!MayHit(pair, thisCollider, otherCollider))
            return;
        var contact = new SmashContactPoint
        {
            thisCollider = thisCollider.col,
            otherCollider = otherCollider.col,
            point = collision.hasPoint ? collision.point : Vector3.zero,
        };
        if (thisCollider.col.hit_nullify)
        {
            thisCollider.col.NullifyReaction?.Invoke(contact);
            otherCollider.col.NullifyReaction?.Invoke(contact);
            RecordHit(thisCollider, otherCollider);
            pair.self.decrease_hit_count(pair.other, pair.contact);
            return;
        }
        var counts = thisCollider.col.HitReaction == null || thisCollider.col.HitReaction(contact);
        if (otherCollider.col.HurtReaction != null)
        {
            contact.thisCollider = otherCollider.col;
            contact.otherCollider = thisCollider.col;
            otherCollider.col.HurtReaction(contact);
        }
        RecordHit(thisCollider, otherCollider);
        if (counts)
            pair.self.decrease_hit_count(pair.other, pair.contact);
    }

    private static bool MayHit(SmashContactPair pair, SmashCollider hit, SmashCollider hurt)
    {
        if ((hit.layer & hurt.hit_layer) == 0)
            return false;
        if (!hit.hit_nullify && hit.col.attr == hurt.col.attr)
            return false;
        if ((hit.layer & hurt.hurt_layer) == 0)
            return false;
        var owner = hit.GetComponentInParent<BasicActor>();
        if (owner != null && owner == hurt.GetComponentInParent<BasicActor>())
            return false;
        if (FrameChecker.TryGetValue(hurt.col.character_id, out var hitters) && hitters.Contains(hit.GetInstanceID()))
            return false;
        return !pair.self.has_hit_limit || pair.self.hit_limit_check(pair.other);
    }

    /// <summary>Notes the attack against the hurt character for the rest of the frame.</summary>
    private static void RecordHit(SmashCollider hit, SmashCollider hurt)
    {
        var key = hurt.col.character_id;
        if (!FrameChecker.TryGetValue(key, out var hitters))
        {
            hitters = new List<int>();
            FrameChecker.Add(key, hitters);
        }
        hitters.Add(hit.GetInstanceID());
    }
}
