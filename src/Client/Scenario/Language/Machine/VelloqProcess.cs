namespace Velloq;

/// <summary>A cooperative script process: a program tuple and the state it runs with.</summary>
public sealed class VelloqProcess
{
    public bool is_finished;
    public bool is_yield;
    public bool is_system;
    public bool is_crashed;
    public string Name;
    public ProcessState state;
    public GValue ast;

    public VelloqProcess() { }

    public VelloqProcess(string name) => Name = name;

    public void Crash(string reason)
    {
        state.Reason = reason;
        is_crashed = true;
    }

    public void Recovery()
    {
        state.Reason = null;
        is_crashed = false;
    }

    public void Destroy()
    {
        state.Destroy();
        ast = null;
    }
}
