namespace Engine;

/// <summary>
/// An ordered list of behaviours that is safe to change while it runs: removal leaves a hole that is closed after
/// the pass, and additions during a pass wait for the next one. Each behaviour keeps its slot for O(1) removal.
/// </summary>
internal sealed class BehaviourList(BehaviourList.SlotAccessor slotOf)
{
    public delegate ref int SlotAccessor(Behaviour behaviour);

    private Behaviour?[] items = new Behaviour?[64];
    private int used;
    private int holes;
    private bool running;

    // Holes are closed after a pass or when the array fills, so mass removal stays linear.

    public int count => used - holes;

    public void Add(Behaviour behaviour)
    {
        ref var slot = ref slotOf(behaviour);
        if (slot >= 0)
            return;
        if (used == items.Length && holes > 0 && !running)
            Compact();
        if (used == items.Length)
            Array.Resize(ref items, items.Length * 2);
        slot = used;
        items[used++] = behaviour;
    }

    public void Remove(Behaviour behaviour)
    {
        ref var slot = ref slotOf(behaviour);
        if (slot < 0)
            return;
        items[slot] = null;
        slot = -1;
        holes++;
    }

    /// <summary>Calls <paramref name="call"/> for each behaviour present when the pass began.</summary>
    public void Run(Action<Behaviour> call)
    {
        running = true;
        var end = used;
        try
        {
            for (var i = 0; i < end; i++)
            {
                var behaviour = items[i];
                if (behaviour is not null)
                    call(behaviour);
            }
        }
        finally
        {
            running = false;
            if (holes > 0)
                Compact();
        }
    }

    public void Clear()
    {
        for (var i = 0; i < used; i++)
            if (items[i] is { } behaviour)
                slotOf(behaviour) = -1;
        Array.Clear(items, 0, used);
        used = holes = 0;
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < used; read++)
        {
            var behaviour = items[read];
            if (behaviour is null)
                continue;
            items[write] = behaviour;
            slotOf(behaviour) = write;
            write++;
        }
        Array.Clear(items, write, used - write);
        used = write;
        holes = 0;
    }
}
