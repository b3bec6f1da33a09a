/// <summary>The enemy board keys of a counter and its follow-up.</summary>
public static class CounterKeys
{
    public const string Success = "counter.success";
    public const string NextName = "counter.next.name";
    public const string ExecNextAction = "exec.counter.next.action";
}
