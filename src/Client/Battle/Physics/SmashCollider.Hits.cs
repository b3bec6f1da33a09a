/*
 * Turns an attack shape's contact with a target into a hit, runs the reactions and pays for it.
 * process_hit_hurt asks MayHit, which ends with hit_limit_check; an accepted hit is noted in
 * FrameChecker by RecordHit and paid for by decrease_hit_count. Budgets and clocks live on the
 * attack's record, reached through pair.self, so the pair must describe the same two shapes as the
 * collider arguments. The check has to run before the spending, because it creates the per-target
 * entries that the spending lowers.
 */
using Engine;
using static SmashEngine.SmashColliderInternal;

namespace SmashEngine;

public partial class SmashCollider
{
    /// <summary>
    /// One sixtieth of a second; it turns an interval counted in frames into the seconds the clocks
    /// hold, so 30 becomes about 0.5.
    /// </summary>
    private const float FrameSeconds = 0.016666668f;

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
            decrease_hit_count(pair);
            return;
        }
        // An attack without a reaction counts. One whose reaction returns false keeps its budget,
        // yet the hit is still recorded for the frame and the interval clock has already
        // restarted.
        var counts = thisCollider.col.HitReaction == null || thisCollider.col.HitReaction(contact);
        if (otherCollider.col.HurtReaction != null)
        {
            // The same contact object is reused with its sides swapped, so the hurt side finds
            // itself in thisCollider; a hit reaction that kept the object sees the swap too.
            contact.thisCollider = otherCollider.col;
            contact.otherCollider = thisCollider.col;
            otherCollider.col.HurtReaction(contact);
        }
        RecordHit(thisCollider, otherCollider);
        if (counts)
            decrease_hit_count(pair);
    }

    private static bool MayHit(SmashContactPair pair, SmashCollider hit, SmashCollider hurt)
    {
        if ((hit.layer & hurt.hit_layer) == 0)
            return false;
        // Shapes of the same attribute pass only when the attack nullifies, which lets one attack
        // cancel another.
        if (!hit.hit_nullify && hit.col.attr == hurt.col.attr)
            return false;
        if ((hit.layer & hurt.hurt_layer) == 0)
            return false;
        var owner = hit.GetComponentInParent<BasicActor>();
        if (owner != null && owner == hurt.GetComponentInParent<BasicActor>())
            return false;
        // The key is the character, so an attack shape that meets two hurt shapes of one character
        // hits once, while a second attack shape has its own instance id and may still hit.
        if (FrameChecker.TryGetValue(hurt.col.character_id, out var hitters) && hitters.Contains(hit.GetInstanceID()))
            return false;
        // The limit check stays last because it has side effects: run earlier, it would restart
        // the interval clock for a contact that another rule then refuses.
        return !pair.self.has_hit_limit || hit_limit_check(pair);
    }

    /// <summary>
    /// Whether the pair's hit side may still hit its hurt side now: its budget for that target is left, the target
    /// was not hit in this step (per-character budgets) and its hit interval has passed, which restarts the clock.
    /// </summary>
    public static bool hit_limit_check(SmashContactPair pair)
    {
        var self = pair.self;
        var other = pair.other;
        if (!self.has_hit_limit)
            return true;
        int key;
        switch (self.hit_collider_counter_type)
        {
            case HitColliderCounterType.GLOBAL_COUNTER:
                // The shared budget ignores the interval; once it is empty, the next check
                // switches the attack's record off.
                if (self.count > 0)
                    return true;
                self._active = false;
                return false;
            case HitColliderCounterType.OBJECT_COUNTER:
                key = other.id;
                // The budget is copied at the first meeting with a target, so a later change of
                // count does not reach targets already met.
                self.per_object_counter.TryAdd(key, self.count);
                if (self.per_object_counter[key] < 1)
                    return false;
                if (self.interval_type == HitColliderIntervalType.DURATION && !self.interval_counter.ContainsKey(key))
                {
                    Log.Info("init");
                    // The clock starts full, so the first hit need not wait.
                    self.interval_counter.Add(key, self.interval * FrameSeconds);
                }
                break;
            default:
                key = other.character_id;
                self.per_object_counter.TryAdd(key, self.count);
                self.character_is_hit.TryAdd(key, false);
                if (self.interval_type == HitColliderIntervalType.DURATION)
                    self.interval_counter.TryAdd(key, self.interval * FrameSeconds);
                if (self.per_object_counter[key] < 1 || self.character_is_hit[key])
                    return false;
                break;
        }
        if (self.interval_type != HitColliderIntervalType.DURATION)
            return true;
        if (self.interval_counter[key] < self.interval * FrameSeconds)
            return false;
        // Restarted by the check itself, so asking twice in one step with an interval above zero
        // gives true, then false.
        self.interval_counter[key] = 0f;
        return true;
    }

    /// <summary>Spends one hit of the pair's hit side on its hurt side.</summary>
    public static void decrease_hit_count(SmashContactPair pair)
    {
        var self = pair.self;
        var other = pair.other;
        switch (self.hit_collider_counter_type)
        {
            case HitColliderCounterType.GLOBAL_COUNTER:
                // At most one hit of the budget per step, however many targets the attack meets in it.
                if (self.hit_this_frame || self.count < 1)
                    return;
                self.count -= 1;
                if (self.count == 0 && self.DestroyReaction != null && !self.destroy_reaction_called)
                {
                    self.DestroyReaction(pair.contact);
                    self.destroy_reaction_called = true;
                }
                self.hit_this_frame = true;
                return;
            case HitColliderCounterType.OBJECT_COUNTER:
                if (self.per_object_counter.TryGetValue(other.id, out var left) && left > 0)
                    self.per_object_counter[other.id] = left - 1;
                return;
            default:
                // An attack without a hit limit skips the check that creates entries, so there is
                // nothing to spend here.
                if (!self.per_object_counter.TryGetValue(other.character_id, out var remaining))
                    return;
                if (remaining > 0)
                    self.per_object_counter[other.character_id] = remaining - 1;
                // Blocks this character until UpdateStep clears the flags, even with budget left.
                self.character_is_hit[other.character_id] = true;
                return;
        }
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
