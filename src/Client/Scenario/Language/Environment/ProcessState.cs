namespace Velloq;

/// <summary>
/// What one process carries between ticks: its stacks, scopes, mailbox and pending calls, and work fields
/// in which commands keep their own progress.
/// </summary>
public class ProcessState
{
    const float DEFAULT_MESSAGE_PER_SEC = 1f / 60f;

    static int gen;

    public int id;
    public int cur_level;
    public VelloqProcess process;
    public string Reason;
    public bool init = true;
    public bool IsWait;
    public bool isMessage;
    public bool Flag;
    public string Cutin;
    public int Counter;
    public float Wait;
    public int Offset;
    public int Offset2;
    public float deltaTime;
    public float messagePerSec = DEFAULT_MESSAGE_PER_SEC;
    public float elapsed;
    public float waitTime;
    public int waitFrame;
    public Queue<GValue> Message = new();
    public VelloqVariableStore Locals = new();
    public Dictionary<long, FunctionCacheEntry> Cache = new();
    public Stack<GValue> Args = new();
    public Stack<GValue> Stack = new();

    public ProcessState()
    {
        id = gen;
        gen++;
    }

    /// <summary>Marks a process that is showing a message.</summary>
    public bool IsMessage
    {
        get => isMessage;
        set => isMessage = value;
    }

    /// <summary>Takes over the other state's variables (sharing its scopes) and its argument stack.</summary>
    public virtual void CopyState(ProcessState other)
    {
        Locals = new VelloqVariableStore(other.Locals);
        Args = other.Args;
    }

    public void Crash(string reason) => process.Crash(reason);

    public void Recovery() => process.Recovery();

    public int Arg2Count() => Args.Count;

    public void PushArgs(GValue value) => Args.Push(value);

    public GValue PopArgs() => Args.Pop();

    public void Destroy() { }
}
