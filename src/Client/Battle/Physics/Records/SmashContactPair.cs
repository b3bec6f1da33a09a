/*
 * Pairs two collider records and derives from their ids the key under which SmashCollider stores a
 * contact when it begins and removes it when it ends.
 */
using Engine;

namespace SmashEngine;

/// <summary>A contact between a hit side (<see cref="self"/>) and a hurt side (<see cref="other"/>).</summary>
public class SmashContactPair
{
    public enum State
    {
        NEW = 0,
        KEEP = 1,
        EXIT = 2,
    }

    public int count;
    public State state;
    public float elapsed;
    public SmashColliderInternal self;
    public SmashColliderInternal other;
    public Vector3 lastA;
    public Vector3 lastB;
    public bool is_static;
    public float friction;
    public SmashContactPoint contact;
    public int reference;

    /// <summary>
    /// Computed on each read, so both sides must be set first, and it changes if a record's id
    /// does.
    /// </summary>
    public int Id => Hash(self, other);

    /// <summary>The pair key of two records, the same in either order; distinct for ids up to 65535.</summary>
    public static int Hash(SmashColliderInternal lhs, SmashColliderInternal rhs)
    {
        var low = Math.Min(lhs.id, rhs.id);
        var high = Math.Max(lhs.id, rhs.id);
        // Ids 3 and 5 give 3 | (5 << 16) = 327683 in either order; a higher id above 32767 makes
        // the key negative but still distinct.
        return low | (high << 16);
    }

    /// <summary>
    /// Leaves contact, the last positions, count, elapsed and state as they were.
    /// </summary>
    public void Setup(SmashColliderInternal s, SmashColliderInternal o)
    {
        self = s;
        other = o;
        is_static = false;
        friction = 0f;
    }

    public void Setup(SmashColliderInternal s, SmashColliderInternal o, SmashContactPoint c, bool isstatic)
    {
        self = s;
        other = o;
        contact = c;
        is_static = isstatic;
        friction = 0f;
        lastA = s.sceneObject.transform.position;
        lastB = o.sceneObject.transform.position;
    }

    public void Swap()
    {
        (self, other) = (other, self);
        (lastA, lastB) = (lastB, lastA);
    }

    /// <summary>
    /// Keeps state and reference; afterwards Id throws until both sides are set again.
    /// </summary>
    public void Clear()
    {
        elapsed = 0f;
        count = 0;
        lastA = Vector3.zero;
        lastB = Vector3.zero;
        is_static = false;
        friction = 0f;
        contact = null;
        self = null;
        other = null;
    }
}
