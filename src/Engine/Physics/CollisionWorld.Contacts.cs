/*
 * Remembers which shapes are in contact from step to step and turns the changes into begin, stay
 * and end reports. During the substeps, OnOverlap looks a pair up with Find, starts a new one with
 * Begin and stamps it with the step number. Report runs once after the last substep, compares the
 * stamps, queues the events and delivers them to both sides. A shape that leaves only marks its
 * pairs as broken, and the next Report resolves them.
 */
namespace Engine;

internal static partial class CollisionWorld
{
    private static readonly Dictionary<long, ContactPair> Pairs = [];
    private static readonly Stack<ContactPair> FreePairs = [];
    private static readonly List<ContactEvent> Events = [];
    private static readonly List<long> EndedKeys = [];
    private static readonly List<ContactPair> EndedPairs = [];

    internal static int pairCount => Pairs.Count;

    /// <summary>The pair of two shapes if they are in contact, and its key either way.</summary>
    private static ContactPair? Find(CollisionShape first, CollisionShape second, out long key)
    {
        var (low, high) = (first.GetInstanceID(), second.GetInstanceID());
        // Both argument orders give one key, with the smaller id in the upper half: ids 7 and 3
        // give 3 * 2^32 + 7 either way. The cast to uint keeps a negative id from spreading its
        // sign over the upper half.
        key = low < high ? ((long)low << 32) | (uint)high : ((long)high << 32) | (uint)low;
        return Pairs.TryGetValue(key, out var pair) ? pair : null;
    }

    /// <summary>The pair of two shapes on their first contact; the shape with the smaller id is always <c>a</c>.</summary>
    private static ContactPair Begin(CollisionShape first, CollisionShape second, long key)
    {
        var (a, b) = first.GetInstanceID() < second.GetInstanceID() ? (first, second) : (second, first);
        var pair = FreePairs.Count > 0 ? FreePairs.Pop() : new ContactPair();
        // The trigger flag is fixed here for the life of the pair; OnOverlap reads it from the
        // pair, so a later change of isTrigger waits for the next begin.
        pair.Set(a, b, a.isTrigger || b.isTrigger);
        Pairs.Add(key, pair);
        return pair;
    }

    /// <summary>
    /// Marks only, so that a shape which leaves and rejoins before the next step gets an end and a
    /// begin instead of a stay.
    /// </summary>
    private static void BreakPairsOf(CollisionShape shape)
    {
        foreach (var pair in Pairs.Values)
            if (pair.a == shape || pair.b == shape)
                pair.broken = true;
    }

    private static void ClearPairs()
    {
        Pairs.Clear();
        EndedPairs.Clear();
        Events.Clear();
    }

    /// <summary>Sends the step's begin, stay and end reports, then forgets the pairs that ended.</summary>
    private static void Report()
    {
        Events.Clear();
        EndedKeys.Clear();
        EndedPairs.Clear();
        foreach (var (key, pair) in Pairs)
        {
            // A touch in any substep counts: with four substeps, a pair that met only in the first
            // still carries this step's number.
            var touching = pair.touchedStep == stepNumber;
            if (pair.broken)
            {
                if (touching)
                    Events.Add(
                        new ContactEvent(pair, pair.reported ? ContactEventKind.Restart : ContactEventKind.Begin)
                    );
                else
                {
                    if (pair.reported)
                        Events.Add(new ContactEvent(pair, ContactEventKind.End));
                    EndedKeys.Add(key);
                    EndedPairs.Add(pair);
                }
                pair.broken = false;
            }
            else if (!touching)
            {
                Events.Add(new ContactEvent(pair, ContactEventKind.End));
                EndedKeys.Add(key);
                EndedPairs.Add(pair);
            }
            else
                Events.Add(new ContactEvent(pair, pair.reported ? ContactEventKind.Stay : ContactEventKind.Begin));
            pair.reported = touching;
        }
        for (var i = 0; i < EndedKeys.Count; i++)
            Pairs.Remove(EndedKeys[i]);
        for (var i = 0; i < Events.Count; i++)
            Deliver(Events[i]);
        // Queued events refer to these pairs, so they return to the pool, where Begin may
        // overwrite them, only after delivery.
        for (var i = 0; i < EndedPairs.Count; i++)
            FreePairs.Push(EndedPairs[i]);
        EndedPairs.Clear();
        Events.Clear();
    }

    private static void Deliver(ContactEvent report)
    {
        var pair = report.pair;
        if (report.kind == ContactEventKind.Restart)
        {
            Deliver(pair, ContactEventKind.End);
            Deliver(pair, ContactEventKind.Begin);
        }
        else
            Deliver(pair, report.kind);
    }

    private static void Deliver(ContactPair pair, ContactEventKind kind)
    {
        if (pair.trigger)
        {
            SendTrigger(pair.a, pair.b, kind);
            SendTrigger(pair.b, pair.a, kind);
            return;
        }
        // Velocities are read after separation, and a shape without a body counts as at rest. With
        // a moving at (2, 0, 0) and b static, a hears (-2, 0, 0) and b hears (2, 0, 0).
        var velocityA = pair.a.body?.velocity ?? Vector3.zero;
        var velocityB = pair.b.body?.velocity ?? Vector3.zero;
        var touching = kind != ContactEventKind.End;
        // The stored normal runs from a to b, so a gets it negated: each side hears a normal
        // pointing towards itself.
        var forA = new ContactReport(
            pair.a,
            pair.b,
            pair.point,
            -pair.normal,
            pair.depth,
            touching,
            velocityB - velocityA
        );
        var forB = new ContactReport(
            pair.b,
            pair.a,
            pair.point,
            pair.normal,
            pair.depth,
            touching,
            velocityA - velocityB
        );
        SendContact(forA, kind);
        SendContact(forB, kind);
    }

    private static void SendContact(in ContactReport contact, ContactEventKind kind)
    {
        var receiver = contact.shape;
        // Checked at delivery, since an earlier handler may have deactivated the object; it then
        // hears nothing, not even an end.
        if (!receiver || !receiver.sceneObject.activeInHierarchy)
            return;
        var components = receiver.sceneObject.componentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IContactReceiver handler)
                continue;
            if (kind == ContactEventKind.Begin)
                handler.OnContactBegin(contact);
            else if (kind == ContactEventKind.Stay)
                handler.OnContactStay(contact);
            else
                handler.OnContactEnd(contact);
        }
    }

    private static void SendTrigger(CollisionShape receiver, CollisionShape other, ContactEventKind kind)
    {
        // The other shape is checked too, because it is all that the handler is given.
        if (!receiver || !receiver.sceneObject.activeInHierarchy || !other)
            return;
        var components = receiver.sceneObject.componentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IOverlapReceiver handler)
                continue;
            if (kind == ContactEventKind.Begin)
                handler.OnOverlapBegin(other);
            else if (kind == ContactEventKind.Stay)
                handler.OnOverlapStay(other);
            else
                handler.OnOverlapEnd(other);
        }
    }
}
