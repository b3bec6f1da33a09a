namespace Corvel.BehaviourTree;

/// <summary>
/// One gate node's claim on the places of its key. A node holds at most one place and gives it back
/// at most once, however its run ends (finished, failed, force-exited or pre-empted).
/// </summary>
// Counted by the place held rather than by the node's status: a node that ended is left FAILURE or SUCCESS, not
// READY, until something readies it, and counting by status would take no place on its next run yet give one back
// when that run ends, freeing a place another node holds and letting one more node past the gate.
internal sealed class GatePlace(Dictionary<string, int> maxima, Dictionary<string, int> counts)
{
    public string Key = "";
    public bool Held { get; private set; }

    public bool IsFull => counts[Key] >= maxima[Key];

    public void Take()
    {
        if (Held)
            return;
        counts[Key] += 1;
        Held = true;
    }

    public void Release()
    {
        if (!Held)
            return;
        Held = false;
        if (counts[Key] > 0)
            counts[Key] -= 1;
    }
}
