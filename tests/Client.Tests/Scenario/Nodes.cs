/*
 * Gives the tests a small vocabulary for writing scripts as nested GValue tuples. A node starts
 * with its AstNodeType as an atom, made by K, followed by a name or value and by lists of child
 * nodes, made by L. The other methods combine these two, so Seq(Call("page")) is a sequence of one
 * call without arguments.
 */
using Velloq;

namespace Client.Tests.Scenario;

/// <summary>Builds program tuples by hand, for the shapes a compiler would not write.</summary>
static class Nodes
{
    public static GValue K(AstNodeType kind) => GValue.Atom((int)kind);

    public static GValue L(params GValue[] items) => GValue.List(items);

    public static GValue Seq(params GValue[] statements) => GValue.Tuple([K(AstNodeType.SEQUENCE), L(statements)]);

    public static GValue Call(string name, params GValue[] args) =>
        GValue.Tuple([K(AstNodeType.CALL_FUNCTION), GValue.String(name), L(args)]);

    public static GValue Const(int value) => GValue.Tuple([K(AstNodeType.LOAD_CONST), GValue.Long(value)]);

    public static GValue Const(string value) => GValue.Tuple([K(AstNodeType.LOAD_CONST), GValue.String(value)]);

    public static GValue Var(string name) => GValue.Tuple([K(AstNodeType.LOAD_VARIABLE), GValue.String(name)]);

    public static GValue Op(AstNodeType kind, params GValue[] operands) => GValue.Tuple([K(kind), L(operands)]);

    public static GValue Store(AstNodeType kind, string name, GValue expression) =>
        GValue.Tuple([K(kind), GValue.String(name), L(expression)]);

    /// <summary>
    /// The parameter count is stored next to the patterns, and a function without a guard gets an
    /// empty guard list.
    /// </summary>
    public static GValue Define(string name, GValue[] parameters, GValue[] body, params GValue[] guard)
    {
        // One store per parameter, in order and ahead of the body, so the body can read its
        // arguments by name. A variable pattern stores under its own name; another pattern, such
        // as a constant, stores under "_" to keep the position.
        var prologue = parameters.Select(p =>
            GValue.Tuple([
                K(AstNodeType.STORE_VARIABLE_FROM_ARGS),
                GValue.String(p.tuple[0].lval == (int)AstNodeType.LOAD_VARIABLE ? p.tuple[1].sval : "_"),
            ])
        );
        return GValue.Tuple([
            K(AstNodeType.DEFINE_FUNCTION),
            GValue.String(name),
            GValue.Long(parameters.Length),
            L(parameters),
            L(Seq(prologue.Concat(body).ToArray())),
            L(guard),
        ]);
    }
}
