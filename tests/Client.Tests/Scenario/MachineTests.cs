/*
 * Checks the machine's rules for waiting, binding, nesting, messages and the end of processes with
 * small programs built as node trees. A test registers probes on a Host, spawns a program and
 * ticks it, then judges the run by the probes' calls, the processes left and the Ended count. Some
 * failures come out of Tick as exceptions, while a crash inside a script ends its process and is
 * printed.
 */
using Velloq;
using static Client.Tests.Scenario.Nodes;

namespace Client.Tests.Scenario;

public class MachineTests
{
    static GValue Return(GValue value) => VelloqScriptCommandBase.ReturnGVal2(value);

    [Fact]
    public void A_waiting_command_is_called_again_with_the_same_arguments_until_it_answers()
    {
        var host = new Host();
        var wait = host.Probe("wait").Yields(2).Then(_ => Return(GValue.Long(5)));
        host.Spawn(Seq(Call("wait", Const(1))));
        host.Tick(2);
        Assert.Equal(2, wait.Calls.Count);
        Assert.Equal(0, host.Ended);
        host.Tick();
        Assert.Equal(3, wait.Calls.Count);
        // The very same array shows that arguments are evaluated once, at the first call. If they
        // were evaluated again each tick, a command used as an argument would repeat its effects
        // while the outer one waits.
        Assert.All(wait.Calls, c => Assert.Same(wait.Calls[0].Args, c.Args));
        Assert.Empty(host.Env.Processes);
        Assert.Equal(1, host.Ended);
    }

    [Fact]
    public void Arguments_that_give_nothing_are_left_out()
    {
        var host = new Host();
        // With no answers scripted this probe returns null, and the caller's list closes up: 1 and
        // 2 arrive as two arguments with no gap between them.
        host.Probe("nothing");
        var record = host.Probe("record");
        host.Spawn(Seq(Call("record", Const(1), Call("nothing"), Const(2))));
        host.Tick();
        Assert.Equal([1, 2], record.Calls[0].Args.Select(a => a.lval));
    }

    [Fact]
    public void Arithmetic_runs_the_right_operand_first_and_gives_floats()
    {
        var host = new Host();
        var order = new List<int>();
        host.Probe("n").Otherwise = args =>
        {
            order.Add(args[0].lval);
            return args[0];
        };
        var record = host.Probe("record");
        host.Spawn(
            Seq(
                Call(
                    "record",
                    Op(AstNodeType.SUBTRACT, Call("n", Const(10)), Call("n", Const(4))),
                    Op(AstNodeType.ADD, Const(1), Const(2))
                )
            )
        );
        host.Tick();
        // The 4 is evaluated first but remains the right operand: the result is 10 - 4 = 6.
        // Integers come out as floats, which is why fval is read here and not lval.
        Assert.Equal([4, 10], order);
        Assert.Equal((GValType.FLOAT, 6f), (record.Calls[0].Args[0].type, record.Calls[0].Args[0].fval));
        Assert.Equal(3f, record.Calls[0].Args[1].fval);
    }

    [Fact]
    public void Binding_a_name_twice_throws_unless_forced()
    {
        var host = new Host();
        host.Probe("give").Otherwise = _ => Return(GValue.Long(1));
        host.Spawn(
            Seq(
                Store(AstNodeType.STORE_VARIABLE, "X", Call("give")),
                Store(AstNodeType.STORE_VARIABLE, "X", Call("give"))
            )
        );
        // The first store succeeds and the second fails. The error leaves Tick as an exception,
        // unlike a CRASH node.
        Assert.Equal("cannot bind to X. already binded. (#0:0)", Assert.Throws<Exception>(() => host.Tick()).Message);

        var forced = new Host();
        var record = forced.Probe("record");
        var state = forced.Spawn(
            Seq(
                Store(AstNodeType.STORE_VARIABLE_FORCE, "X", Const(1)),
                Store(AstNodeType.STORE_VARIABLE_FORCE, "X", Const(2)),
                Call("record", Var("X"))
            )
        );
        forced.Tick();
        Assert.Equal(2, record.Calls[0].Args[0].lval);
    }

    [Fact]
    public void Script_functions_nest_32_deep_and_no_deeper()
    {
        GValue[] Chain(int depth)
        {
            var host = new Host();
            // Each function calls the next and the last one gives 1, so Chain(3) would be f0, f1,
            // f2 with three calls open at once. Thirty-two open calls pass and the thirty-third is
            // refused.
            var definitions = Enumerable
                .Range(0, depth)
                .Select(i => Define($"f{i}", [], [i + 1 < depth ? Call($"f{i + 1}") : Const(1)]));
            host.Env.RegsiterUserFunctions(Seq(definitions.ToArray()));
            host.Spawn(Seq(Call("f0")));
            host.Tick();
            return [];
        }
        Chain(32);
        Assert.Equal("too much nest", Assert.Throws<Exception>(() => Chain(33)).Message);
    }

    [Fact]
    public void Expressions_nested_past_the_scratch_pool_fail()
    {
        var expression = Const(1);
        // Forty levels are more than the scratch pool can serve. The test fixes that this fails
        // with an error, not at which depth.
        for (var i = 0; i < 40; i++)
            expression = Op(AstNodeType.LOAD_LIST, expression);
        var host = new Host();
        host.Spawn(Seq(Store(AstNodeType.STORE_VARIABLE_FORCE, "X", expression)));
        Assert.StartsWith("invalid pool usage", Assert.Throws<Exception>(() => host.Tick()).Message);
    }

    [Fact]
    public void A_failed_match_in_a_condition_sequence_is_no_crash()
    {
        var host = new Host();
        var record = host.Probe("record");
        var failing = GValue.Tuple([K(AstNodeType.PATTERN_MATCH), L(Const("a"), Const("b"))]);
        // A branch takes conditions and bodies in turn. The pattern "a" cannot match "b", which
        // must count as false so that the next condition, 2 equal to 2, gets its chance.
        var branch = Op(
            AstNodeType.BRANCH,
            Op(AstNodeType.COMPARE_SEQUENCE, failing),
            Seq(Call("record", Const(1))),
            Op(AstNodeType.COMPARE, Const(2), Const(2)),
            Seq(Call("record", Const(2)))
        );
        host.Spawn(Seq(branch));
        host.Tick();
        Assert.Equal(2, Assert.Single(record.Calls).Args[0].lval);
        Assert.Equal(1, host.Ended);
    }

    static GValue ReceiveWithTimeout(int evaluations, GValue onMessage, GValue onTimeout)
    {
        // Matching M against __message__ binds the message for the body. It stands before AFTER,
        // so a waiting message is tried ahead of the timeout.
        var message = GValue.Tuple([K(AstNodeType.PATTERN_MATCH), L(Var("M"), Var("__message__"))]);
        var after = Op(AstNodeType.AFTER, Const(evaluations));
        return Op(
            AstNodeType.RECEIVE,
            Op(AstNodeType.BRANCH, Op(AstNodeType.COMPARE_SEQUENCE, message), onMessage, after, onTimeout)
        );
    }

    [Fact]
    public void A_receive_times_out_at_the_evaluation_after_its_count()
    {
        var host = new Host();
        var timeout = host.Probe("timeout");
        var state = host.Spawn(Seq(ReceiveWithTimeout(3, Seq(), Seq(Call("timeout")))));
        // An unanswered receive is evaluated once a tick. With a count of 3 the first three ticks
        // only wait and the fourth runs the timeout body, after which the counter is back at 0 for
        // the next receive.
        host.Tick(3);
        Assert.Empty(timeout.Calls);
        host.Tick();
        Assert.Single(timeout.Calls);
        Assert.Equal(0, state.Counter);
    }

    [Fact]
    public void Messages_reach_the_process_with_that_id_as_copies()
    {
        var host = new Host();
        var got = host.Probe("got");
        // A count of 100 lies far beyond the two ticks here, so the timeout cannot take the
        // message's place.
        var receiver = host.Spawn(Seq(ReceiveWithTimeout(100, Seq(Call("got", Var("M"))), Seq())));
        var sent = GValue.Tuple([GValue.Atom(2), GValue.Long(9)]);
        host.Tick();
        host.Env.SendMessage(receiver.id, [sent]);
        host.Tick();
        var message = Assert.Single(got.Calls).Args[0];
        // The receiver gets an equal tuple but not the sender's object, so changing one cannot
        // alter the other.
        Assert.NotSame(sent, message);
        Assert.Equal(9, message.tuple[1].lval);
    }

    [Fact]
    public void A_crash_ends_only_its_process_and_is_logged()
    {
        var host = new Host();
        // The crash comes before the first process reaches other, so the single yield goes to the
        // second process and keeps it alive through the first tick.
        var other = host.Probe("other").Yields(1);
        var crashing = host.Spawn(Seq(GValue.Tuple([K(AstNodeType.CRASH), GValue.String("broken")]), Call("other")));
        host.Spawn(Seq(Call("other")));
        var output = new StringWriter();
        var console = Console.Out;
        // Console output is shared by the whole process, so the old writer is put back in finally
        // even if the tick throws.
        Console.SetOut(output);
        try
        {
            host.Tick();
        }
        finally
        {
            Console.SetOut(console);
        }
        Assert.Contains($"* process id ({crashing.id}) crashed by: broken", output.ToString());
        Assert.Single(host.Env.Processes);
        host.Tick();
        // Two processes have ended but the count is 1: the callback marks the end of the whole run
        // and not of each process.
        Assert.Equal(1, host.Ended);
    }

    [Fact]
    public void Seek_mode_stops_the_tick_at_the_first_value()
    {
        var host = new Host();
        var step = host.Probe("step");
        step.Otherwise = _ => Return(GValue.Long(0));
        host.Spawn(Seq(Call("step"), Call("step")));
        host.Env.DebugSeekMode = true;
        // In seek mode a value given by a command closes the tick. Two calls therefore take two
        // ticks, and a third finds the end of the program and removes the process.
        host.Tick();
        Assert.Single(step.Calls);
        host.Tick();
        Assert.Equal(2, step.Calls.Count);
        Assert.Single(host.Env.Processes);
        host.Tick();
        Assert.Equal(1, host.Ended);
    }

    [Fact]
    public void Exit_removes_a_process_at_once()
    {
        var host = new Host();
        host.Probe("idle").Otherwise = _ => GValue.ReturnYield();
        // Spawned first, because the second program needs its id. The command would yield for
        // ever, so the EXIT node is what removes this process, within the same tick.
        var victim = host.Spawn(Seq(Call("idle")));
        host.Spawn(Seq(Op(AstNodeType.EXIT, Const(victim.id), Const("done"))));
        host.Tick();
        Assert.Empty(host.Env.Processes);
        Assert.Equal(1, host.Ended);
        Assert.Equal(
            "cannot find process id 99999",
            Assert.Throws<Exception>(() => host.Env.Exit(99999, null)).Message
        );
    }
}
