namespace Velloq;

public partial class ScriptEnvironment
{
    /// <summary>Ends a process at once and forgets its links; the linked processes are not told.</summary>
    public void Exit(int id, GValue reason)
    {
        var process = Processes.Find(p => p.state.id == id) ?? throw new Exception($"cannot find process id {id}");
        links.Remove(id);
        process.is_finished = true;
        Processes.Remove(process);
    }

    public void Link(int a, int b)
    {
        Monitor(a, b);
        Monitor(b, a);
    }

    public void Unlink(int a, int b)
    {
        UnMonitor(a, b);
        UnMonitor(b, a);
    }

    public void Monitor(int current, int id)
    {
        if (!links.TryGetValue(id, out var set))
            links[id] = set = new HashSet<int>();
        set.Add(current);
    }

    public void UnMonitor(int current, int id)
    {
        if (links.TryGetValue(id, out var set))
            set.Remove(current);
    }

    /// <summary>Queues a copy of the first value for the first live process with that id.</summary>
    public void SendMessage(int id, GValue[] values)
    {
        var target = Processes.Find(p => p.state.id == id && !p.is_finished && !p.is_crashed);
        target?.state.Message.Enqueue(GValue.CopyFrom(values[0]));
    }

    public void ClearProcesses()
    {
        foreach (var process in Processes)
            process.Destroy();
        Processes.Clear();
    }
}
