/*
 * Hands out contact points from a stack filled once, on first use of the class, and takes them
 * back; Checkout makes no new ones and throws when the stack is empty.
 */
using System.Runtime.CompilerServices;
using Engine;

namespace SmashEngine;

/// <summary>A prefilled process-wide pool of contact points; the hit processing makes its own points instead.</summary>
public static class SmashContactPointPool
{
    public static int size = 1000;
    public static int current;
    public static HashSet<int> monitor = new();
    public static Stack<SmashContactPoint> pool = new();

    /// <summary>
    /// Field initialisers run before this body, so the set and stack exist when Checkin fills them.
    /// </summary>
    static SmashContactPointPool()
    {
        for (var i = 0; i < size; i++)
            Checkin(new SmashContactPoint());
    }

    public static void Checkin(SmashContactPoint obj)
    {
        if (obj == null)
        {
            Log.Error("something wrong");
            return;
        }
        var identity = RuntimeHelpers.GetHashCode(obj);
        if (monitor.Contains(identity))
            Log.Warning("checkin duplicate!");
        // Prefilled points arrive with 0, which the guard keeps from becoming -1.
        if (obj.reference > 0)
            obj.reference -= 1;
        monitor.Add(identity);
        pool.Push(obj);
        current += 1;
    }

    public static SmashContactPoint Checkout()
    {
        if (current < 1)
            throw new InvalidOperationException("Failed to get object from pool.");
        var point = pool.Pop();
        // Clearing happens here rather than on return, and leaves reference untouched for the
        // count below.
        point.Clear();
        monitor.Remove(RuntimeHelpers.GetHashCode(point));
        current -= 1;
        point.reference += 1;
        return point;
    }
}
