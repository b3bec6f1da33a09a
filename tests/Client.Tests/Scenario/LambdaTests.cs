/*
 * Applies script functions through the machine, once from a variable and once from a value held in
 * the node itself, and reads from a probe what the function's body passed on.
 */
using Velloq;
using static Client.Tests.Scenario.Nodes;

namespace Client.Tests.Scenario;

public class LambdaTests
{
    /// <summary>
    /// The node holds its kind, the parameter list and the statements, in that order.
    /// </summary>
    static GValue Lambda(GValue[] parameters, params GValue[] statements) =>
        GValue.Tuple([K(AstNodeType.LAMBDA), L(parameters), L(statements)]);

    [Fact]
    public void A_returned_function_takes_its_arguments_unevaluated()
    {
        var host = new Host();
        var record = host.Probe("record");
        var lambda = Lambda([Var("A")], Call("record", GValue.Tuple([K(AstNodeType.LOAD_ARG), GValue.Nil()])));
        var wrapped = VelloqScriptCommandBase.ReturnGVal2(GValue.Function(lambda));
        var state = host.Spawn(Seq(Op(AstNodeType.APPLY, Var("F"), Const("raw"))));
        // F is bound on the process before the first tick, as the program itself does not define
        // it.
        state.Locals.Set("F", wrapped);
        host.Tick();
        Assert.Equal("raw", Assert.Single(record.Calls).Args[0].sval);
    }

    [Fact]
    public void A_function_value_in_the_node_binds_in_a_scope_of_its_own()
    {
        var host = new Host();
        var record = host.Probe("record");
        var lambda = Lambda([Var("A")], Call("record", Var("A")));
        var apply = GValue.Tuple([K(AstNodeType.APPLY), GValue.Function(lambda), L(Const(4))]);
        host.Spawn(Seq(apply, Call("record", Var("A"))));
        host.Tick();
        // The second call runs after the lambda's scope has gone: A is unbound there and loads as
        // nil, whose lval is 0.
        Assert.Equal([4, 0], record.Calls.Select(c => c.Args[0].lval));
        Assert.Equal(GValType.NIL, record.Calls[1].Args[0].type);
    }
}
