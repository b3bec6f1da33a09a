/*
 * Runs script programs without a stage: a Host joins an environment and a machine, and its Probes
 * stand for the commands a program calls. Register probes first, then Spawn a program and Tick it,
 * and read Calls and Ended afterwards.
 */
using Velloq;

namespace Client.Tests.Scenario;

/// <summary>A stand-in host command: records every call and answers from a script of results.</summary>
sealed class Probe : VelloqScriptCommandBase
{
    readonly Queue<Func<GValue[], GValue>> answers = new();

    public Probe(string name) => Name = name;

    public List<(GValue[] Args, int State)> Calls { get; } = new();

    /// <summary>
    /// Used once the scripted answers have run out. The default null means that the command gives
    /// no value.
    /// </summary>
    public Func<GValue[], GValue> Otherwise { get; set; } = _ => null;

    public Probe Then(Func<GValue[], GValue> answer)
    {
        answers.Enqueue(answer);
        return this;
    }

    public Probe Yields(int times)
    {
        for (var i = 0; i < times; i++)
            Then(_ => GValue.ReturnYield());
        return this;
    }

    public override GValue Callback(GValue[] args, VelloqVirtualMachine vm, ProcessState state)
    {
        // Recorded before the answer runs, and the array itself is kept, so tests can check that a
        // waiting call gets the same one again.
        Calls.Add((args, state.id));
        return answers.Count > 0 ? answers.Dequeue()(args) : Otherwise(args);
    }
}

/// <summary>An environment, a machine and the probes a program calls.</summary>
sealed class Host
{
    public ScriptEnvironment Env { get; } = new();
    public VelloqVirtualMachine Vm { get; } = new();
    public List<string> Log { get; } = new();
    public int Ended { get; private set; }

    public Host() => Env.EndCallback = () => Ended++;

    public Probe Probe(string name)
    {
        var probe = new Probe(name);
        Env.Register(probe);
        return probe;
    }

    public ProcessState Spawn(GValue program) => Vm.Spawn<ProcessState>(program, Env, 0f, null);

    public void Tick(int times = 1)
    {
        for (var i = 0; i < times; i++)
            Vm.Execute2(Env, 1f / 60f);
    }
}
