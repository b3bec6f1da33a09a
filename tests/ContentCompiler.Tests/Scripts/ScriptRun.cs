using ContentCompiler.Scripts;
using ContentCompiler.Scripts.Commands;
using Velloq;

namespace ContentCompiler.Tests.Scripts;

/// <summary>
/// Compiles a library and a scene and runs the scene on the virtual machine with stand-in commands:
/// record(...) writes its arguments to <see cref="Records"/>, give(X) returns X, hold(N) waits N ticks
/// and me() returns the calling process's id.
/// </summary>
sealed class ScriptRun
{
    /// <summary>
    /// The compiler learns the commands from these rows and the machine from the classes registered
    /// in the constructor, so a name changed here must change in its class as well.
    /// </summary>
    public static readonly string[] HostCommands = ["record values:any*", "give value:any!", "hold ticks:int!", "me"];

    public ScriptEnvironment Env { get; } = new();
    public VelloqVirtualMachine Vm { get; } = new();
    public List<string> Records { get; } = new();
    public int Ticks { get; private set; }

    public static ScriptCompiler Compiler(IScriptAssetCatalog catalog = null)
    {
        var table = ScriptCommandTable.Standard();
        foreach (var row in HostCommands)
            table.Add(row);
        return new ScriptCompiler(table, catalog);
    }

    public static byte[] Compile(ScriptCompiler compiler, string source, string file = "scene.vel")
    {
        var result = compiler.Compile(source, file);
        Assert.True(result.Succeeded, string.Join("\n", result.Errors));
        return result.Bytes;
    }

    /// <summary>
    /// Order matters: the library's functions are handed to the compiler before the scene is
    /// compiled, and to Env, with the commands, before the scene is spawned. Without a library both
    /// steps are skipped.
    /// </summary>
    public ScriptRun(string scene, string library = null)
    {
        var compiler = Compiler();
        if (library != null)
        {
            var compiled = compiler.Compile(library, "subroutine.vel");
            Assert.True(compiled.Succeeded, string.Join("\n", compiled.Errors));
            compiler.Library = compiled.Functions;
            Env.RegsiterUserFunctions(VelloqGValueWriter.BinaryToTerm(compiled.Bytes, Env));
        }
        Env.Register(new Record(this));
        Env.Register(new Give());
        Env.Register(new Hold());
        Env.Register(new Me());
        Vm.Spawn<ProcessState>(VelloqGValueWriter.BinaryToTerm(Compile(compiler, scene), Env), Env, 0f, null);
    }

    /// <summary>Ticks until every process has ended.</summary>
    public ScriptRun ToEnd(int limit = 100)
    {
        // The limit counts earlier calls of Tick as well: after 30 manual ticks, the default of
        // 100 leaves 70. A script that hangs ends the loop there and fails the assertion below.
        while (Env.Processes.Count > 0 && Ticks < limit)
            Tick();
        Assert.Empty(Env.Processes);
        return this;
    }

    public void Tick()
    {
        Ticks++;
        Vm.Execute2(Env, 1f / 60f);
    }

    sealed class Record(ScriptRun run) : VelloqScriptCommandBase
    {
        public override string Name => "record";

        public override GValue Callback(GValue[] args, VelloqVirtualMachine vm, ProcessState state)
        {
            // Arguments of one call become one entry joined by spaces, and a call without
            // arguments adds an empty string.
            run.Records.Add(string.Join(" ", args.Select(a => a.String(vm.env))));
            return null;
        }
    }

    sealed class Give : VelloqScriptCommandBase
    {
        public override string Name => "give";

        public override GValue Callback(GValue[] args, VelloqVirtualMachine vm, ProcessState state) =>
            ReturnGVal2(args[0]);
    }

    sealed class Me : VelloqScriptCommandBase
    {
        public override string Name => "me";

        public override GValue Callback(GValue[] args, VelloqVirtualMachine vm, ProcessState state) =>
            GValue.Long(state.id);
    }

    /// <summary>Waits its count of ticks in each process that reaches it, through enter, execute and exit.</summary>
    sealed class Hold : VelloqScriptCommandBase<ScriptEnvironment, ProcessState>
    {
        public override string Name => "hold";

        /// <summary>
        /// The counter lives in the process state, not in this shared command object, so processes
        /// holding at the same time don't disturb each other.
        /// </summary>
        public override void Enter(GValue[] args, VelloqVirtualMachine vm, ProcessState state) =>
            state.waitFrame = parseInt(args, 0, vm, 1);

        /// <summary>
        /// The test reads the counter before lowering it: from 2 it yields at 2 and at 1, then
        /// finishes at 0. A count of zero or less finishes at the first call.
        /// </summary>
        public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ProcessState state) =>
            state.waitFrame-- > 0 ? GValue.ReturnYield() : GValue.Nil();
    }
}
