/*
 * Checks how the virtual machine runs commands and user-defined functions, and how commands read
 * and declare their arguments. Most tests build a script from the Nodes helpers, spawn it as a
 * process on a Host and tick it, then read a log, a probe's recorded calls or an error message.
 * Others call the argument parsers, the Arguments property or Evalulate directly, without ticking.
 * Commands must be registered with the host's environment before a script that calls them is
 * ticked.
 */
using Velloq;
using static Client.Tests.Scenario.Nodes;

namespace Client.Tests.Scenario;

public class CommandTests
{
    /// <summary>Waits two ticks per use and keeps a log of its steps by process.</summary>
    sealed class Steps : VelloqScriptCommandBase<ScriptEnvironment, ProcessState>
    {
        public readonly List<string> Log = new();
        /// <summary>
        /// Makes Execute return null, which the machine must refuse; a finished step returns a Nil
        /// value instead.
        /// </summary>
        public bool Broken;

        public override string Name => "steps";

        public override void Enter(GValue[] args, VelloqVirtualMachine vm, ProcessState state)
        {
            Log.Add($"enter {state.id}");
            // The counter lives in the process state, not in the command. One Steps object serves
            // several processes, and a field here would let them use up each other's waits.
            state.waitFrame = 2;
        }

        public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ProcessState state)
        {
            if (Broken)
                return null;
            // The decrement happens after the comparison: counts 2 and 1 yield and 0 returns Nil,
            // so one use takes three Execute calls.
            return state.waitFrame-- > 0 ? GValue.ReturnYield() : GValue.Nil();
        }

        public override void Exit(GValue[] args, VelloqVirtualMachine vm, ProcessState state) =>
            Log.Add($"exit {state.id}");
    }

    [Fact]
    public void Each_process_enters_and_exits_a_shared_command_on_its_own()
    {
        var host = new Host();
        var steps = new Steps();
        host.Env.Register(steps);
        var first = host.Spawn(Seq(Call("steps"), Call("steps")));
        var second = host.Spawn(Seq(Call("steps")));
        host.Tick(6);
        // The first process exits its first use and enters its second before the other process
        // gets its turn to exit, so one process can finish a command and start the next within a
        // turn.
        Assert.Equal(
            [
                $"enter {first.id}",
                $"enter {second.id}",
                $"exit {first.id}",
                $"enter {first.id}",
                $"exit {second.id}",
                $"exit {first.id}",
            ],
            steps.Log
        );
        Assert.Equal(1, host.Ended);
    }

    [Fact]
    public void An_execute_step_must_answer()
    {
        var host = new Host();
        host.Env.Register(new Steps { Broken = true });
        host.Spawn(Seq(Call("steps")));
        Assert.Equal("Execute must return ast node.", Assert.Throws<Exception>(() => host.Tick()).Message);
        Assert.Equal("function name is null", Assert.Throws<Exception>(() => host.Env.Register(new Probe(""))).Message);
    }

    [Fact]
    public void Arguments_are_read_by_position_with_defaults()
    {
        var vm = new VelloqVirtualMachine { env = new ScriptEnvironment() };
        GValue[] two = [GValue.Long(1), GValue.Float(2.5f)];
        // Index 2 lies past the end of a two-item array, so the default 5 is returned.
        Assert.Equal(5, VelloqScriptCommandBase.parseInt(two, 2, vm, 5));
        // An argument that is present but is not a number gives -1, not the default, so callers
        // can get -1 even when they pass 5.
        Assert.Equal(-1, VelloqScriptCommandBase.parseInt([.. two, GValue.String("abc")], 2, vm, 5));
        Assert.Equal(2.5f, VelloqScriptCommandBase.parseFloat(two, 1, vm, 0f));
        Assert.Equal("1", VelloqScriptCommandBase.parseString(two, 0, vm, ""));
        var described = GValue.DefineArgument(GValue.String("target"), GValType.STRING, true);
        Assert.Equal((10007, "target"), (described.tuple[0].lval, described.tuple[1].sval));

        // What a command says of its parameters is its own: a write changes nothing.
        var steps = new Steps { Arguments = [described] };
        Assert.Empty(steps.Arguments);
        var wait = new ScenarioWaitCommand { Arguments = [described, described] };
        Assert.Equal("time", Assert.Single(wait.Arguments).tuple[1].sval);
    }

    [Theory]
    [InlineData(typeof(ScenarioCharacterInCommand), "target animation on_top")]
    [InlineData(typeof(ScenarioCharacterMoveAsyncCommand), "target locator time type")]
    [InlineData(typeof(ScenarioEffectInCommand), "target animation scale locator")]
    [InlineData(typeof(ScenarioItemOutCommand), "target type animation")]
    [InlineData(typeof(ScenarioFadeBgmCommand), "time")]
    [InlineData(typeof(ScnearioIdMessage2Command), "")]
    public void A_command_declares_its_parameters_once_in_call_order(Type type, string names)
    {
        var command = (ScenarioCommandBase)Activator.CreateInstance(type)!;
        var declared = command.Arguments;
        // Two reads must return the same object, so the declaration is built once per command and
        // not at each read.
        Assert.Same(declared, command.Arguments);
        Assert.All(declared, entry => Assert.Equal(10007, entry.tuple[0].lval));
        Assert.Equal(names, string.Join(" ", declared.Select(entry => entry.tuple[1].sval)));
    }

    [Fact]
    public void The_first_registered_entry_of_a_name_wins()
    {
        var host = new Host();
        // The probe takes the name f before the user function is defined. The clause would call
        // "never", which nothing registers, so one recorded call shows that the command was
        // chosen.
        var command = host.Probe("f");
        host.Env.RegsiterUserFunctions(Seq(Define("f", [Var("X")], [Call("never")])));
        host.Spawn(Seq(Call("f", Const(1), Const(2))));
        host.Tick();
        Assert.Single(command.Calls);
    }

    [Fact]
    public void A_clause_whose_guard_fails_is_skipped_and_its_bindings_dropped()
    {
        var host = new Host();
        var record = host.Probe("record");
        var isTwo = Op(AstNodeType.COMPARE, Var("N"), Const(2));
        host.Env.RegsiterUserFunctions(
            Seq(
                Define("f", [Var("N")], [Call("record", Const("two"))], isTwo),
                Define("f", [Var("M")], [Call("record", Var("N"), Var("M"))])
            )
        );
        host.Spawn(Seq(Call("f", Const(5))));
        host.Tick();
        // The first clause binds N to 5, and its guard 5 = 2 fails. The second binds M to 5 and
        // reads N, which must be unbound again and so prints as empty text.
        Assert.Equal(["", "5"], record.Calls[0].Args.Select(a => a.String(host.Env)));
    }

    [Fact]
    public void A_call_without_a_fitting_clause_names_the_function()
    {
        var host = new Host();
        host.Env.RegsiterUserFunctions(Seq(Define("f", [Const("a")], [])));
        host.Spawn(Seq(Call("f", Const("b"))));
        Assert.Equal(
            "function f does not find. 引数まちがってたりしませんか？",
            Assert.Throws<Exception>(() => host.Tick()).Message
        );
        // A fresh host keeps the failed script above out of this tick. A name with no definition
        // at all gives a different message from a name whose clauses do not fit.
        var unknown = new Host();
        unknown.Spawn(Seq(Call("g")));
        Assert.Equal("g modules does not have function", Assert.Throws<Exception>(() => unknown.Tick()).Message);
    }

    [Fact]
    public void Evaluating_at_once_runs_through_waits_and_reports_crashes_as_text()
    {
        var host = new Host();
        // The probe yields three times before it answers. Evalulate has to carry on through those
        // yields by itself, since no tick follows.
        host.Probe("slow").Yields(3).Then(_ => VelloqScriptCommandBase.ReturnGVal2(GValue.Long(8)));
        var state = new ProcessState { process = new VelloqProcess() };
        var value = host.Vm.Evalulate<ProcessState>(host.Env, state, Call("slow"), 0);
        Assert.Equal(8, value.tuple[1].lval);
        // A crash during Evalulate comes back as a value holding its text, so a caller must look
        // at the result and not wait for an exception.
        var crash = host.Vm.Evalulate<ProcessState>(
            host.Env,
            state,
            Seq(GValue.Tuple([K(AstNodeType.CRASH), GValue.String("no")])),
            0
        );
        Assert.Equal("no", crash.sval);
        // An empty sequence gives null, not a Nil value, so callers must allow for it.
        Assert.Null(host.Vm.Evalulate<ProcessState>(host.Env, state, Seq(), 0));
    }
}
