/*
 * Checks the data structures under the script machine: the value pools, the indenting printer, the
 * pattern matcher and the scoped variable store. The pool, printer and store tests work on one
 * object through a fixed order of calls, where each assertion depends on the state left by the
 * calls before it. The matcher is driven by the Matches table, whose rows go through
 * Pattern_matching with a new environment and process state each time. The matcher returns only
 * whether the value fits; the variables it binds are read from the state's Locals.
 */
using System.Text;
using Velloq;
using static Client.Tests.Scenario.Nodes;

namespace Client.Tests.Scenario;

public class ContainerTests
{
    [Fact]
    public void Pool_walks_its_ring_and_reports_exhaustion()
    {
        var pool = new GValueStackPool(32);
        var first = pool.Fetch(0);
        pool.Release(first);
        // Member 0 is free again, yet member 1 is handed out: releasing does not move the cursor
        // back.
        Assert.Equal(1, pool.Fetch(0).Id);
        for (var i = 0; i < 30; i++)
            pool.Fetch(0);
        // The loop took members 2 to 31, so the cursor wraps round to the released member 0. That
        // leaves all 32 in use, and the next fetch must fail.
        pool.Fetch(0);
        var error = Assert.Throws<Exception>(() => pool.Fetch(0));
        // 33 tries from cursor 33: the last one tried is member (66 - 1) modulo 32.
        Assert.StartsWith("invalid pool usage\n0:False\n*1:False\n2:False\n", error.Message);
        // One heading, 32 member lines and the empty piece after the last line break make 34.
        Assert.Equal(34, error.Message.Split('\n').Length);
        // Member 0 was fetched a second time above, so this release is valid and the next one is
        // not.
        pool.Release(first);
        Assert.Equal("invalid pool usage", Assert.Throws<Exception>(() => pool.Release(first)).Message);
    }

    [Fact]
    public void Fetched_members_come_back_empty()
    {
        // With one member, the second fetch can only return the same list, so a count of 0 shows
        // that it was emptied.
        var pool = new GValueListPool(1);
        var list = pool.Fetch(0);
        list.Add(GValue.Long(1));
        pool.Release(list);
        Assert.Equal(0, pool.Fetch(0).Count);
    }

    [Fact]
    public void Printer_indents_after_line_breaks_and_substitutes_keys()
    {
        var printer = new Printer(new StringBuilder(), "`");
        printer.Indent();
        printer.Indent();
        printer.Put("a `name` b\n", "name", "abc");
        printer.Put("next");
        // Two levels give two spaces, and they appear only after a line break, so the first line
        // starts at the margin.
        Assert.Equal("a abc b\n  next", printer.ToString());
        Assert.Equal("parameter count doesn't match", Assert.Throws<Exception>(() => printer.Put("x", "odd")).Message);
        var flat = new Printer(new StringBuilder(), "`");
        // A new printer is at level 0, so a single Outdent would make the level negative.
        Assert.Equal("mismatched indent level (negative value)", Assert.Throws<Exception>(flat.Outdent).Message);
    }

    static GValue Tuple(params GValue[] items) => GValue.Tuple(items);

    static GValue Ints(params int[] values) => GValue.List(values.Select(GValue.Long).ToArray());

    /// <summary>
    /// A row holds a label, a pattern, a value, whether they match, and the variables bound
    /// afterwards. A failed match does not undo its bindings: matching X, X against 1, 2 fails but
    /// leaves X=1. Constants are compared by text, so Const(0) fits the number 5, and an atom name
    /// never registered stands for -1. List lengths need not agree: three variables against two
    /// items bind two, but a CONS head longer than the list fails and binds nothing.
    /// </summary>
    public static TheoryData<string, GValue, GValue, bool, string> Matches =>
        new()
        {
            {
                "tuple binds as far as both go",
                Op(AstNodeType.LOAD_TUPLE, Var("A"), Var("B")),
                Tuple(GValue.Long(1), GValue.Long(2), GValue.Long(3)),
                true,
                "A=1 B=2"
            },
            {
                "list binds as far as both go",
                Op(AstNodeType.LOAD_LIST, Var("A"), Var("B"), Var("C")),
                Ints(1, 2),
                true,
                "A=1 B=2"
            },
            { "empty list pattern", Op(AstNodeType.LOAD_LIST), Ints(1), false, "" },
            { "one-element pattern on empty list", Op(AstNodeType.LOAD_LIST, Var("X")), Ints(), true, "" },
            {
                "repeated variable, equal",
                Op(AstNodeType.LOAD_TUPLE, Var("X"), Var("X")),
                Tuple(GValue.Long(1), GValue.Long(1)),
                true,
                "X=1"
            },
            {
                "repeated variable, different",
                Op(AstNodeType.LOAD_TUPLE, Var("X"), Var("X")),
                Tuple(GValue.Long(1), GValue.Long(2)),
                false,
                "X=1"
            },
            { "constants compare texts", Const(0), GValue.Long(5), true, "" },
            { "text constant", Const("a"), GValue.String("b"), false, "" },
            {
                "unknown atom name",
                GValue.Tuple([K(AstNodeType.LOAD_ATOM), GValue.String("never_seen")]),
                GValue.Long(-1),
                true,
                ""
            },
            {
                "head and tail",
                Op(AstNodeType.CONS, Op(AstNodeType.LOAD_LIST, Var("H")), Var("T")),
                Ints(1, 2, 3),
                true,
                "H=1 T=<2, 3>"
            },
            {
                "two heads",
                Op(
                    AstNodeType.CONS,
                    Op(AstNodeType.LOAD_LIST, Var("A")),
                    Op(AstNodeType.LOAD_LIST, Var("B")),
                    Var("T")
                ),
                Ints(1, 2, 3),
                true,
                "A=1 B=2 T=<3>"
            },
            {
                "head longer than the list",
                Op(AstNodeType.CONS, Op(AstNodeType.LOAD_LIST, Var("A"), Var("B")), Var("T")),
                Ints(1),
                false,
                ""
            },
            { "wildcard binds nothing", Var("_"), GValue.Long(4), true, "" },
        };

    [Theory]
    [MemberData(nameof(Matches))]
    public void Pattern_matching(string _, GValue pattern, GValue value, bool matches, string bound)
    {
        var env = new ScriptEnvironment();
        var state = new ProcessState();
        Assert.Equal(matches, PatternMatcher.IsMatch(pattern, value, new VelloqVirtualMachine(), env, state));
        // Bindings go into the innermost scope, the last in the store, and are printed in the
        // order they are listed there.
        var bindings = state.Locals.store[^1].Select(b => $"{b.Key}={b.Value.String(env)}");
        Assert.Equal(bound, string.Join(" ", bindings));
    }

    [Fact]
    public void Patterns_of_other_kinds_are_refused()
    {
        var error = Assert.Throws<Exception>(() =>
            PatternMatcher.IsMatch(
                Call("f"),
                GValue.Long(1),
                new VelloqVirtualMachine(),
                new ScriptEnvironment(),
                new ProcessState()
            )
        );
        // A function call is a valid node but not a pattern, so the matcher must throw and name
        // the node kind, not report a plain mismatch.
        Assert.Equal("CALL_FUNCTION does not implemented yet", error.Message);
    }

    [Fact]
    public void Variable_store_scopes()
    {
        var store = new VelloqVariableStore();
        store.Set("X", GValue.Long(1));
        var copy = new VelloqVariableStore(store);
        store.Set("Y", GValue.Long(2));
        // Y was set on the original after the copy was made, so the two share the scopes that
        // existed at that moment.
        Assert.Equal(2, copy.Get("Y").lval);
        store.Push();
        store.Set("X", GValue.Long(3));
        // The list of scopes is not shared: the scope pushed on the original, with its X of 3,
        // must stay invisible to the copy.
        Assert.False(copy.ContainsKey2("X") && copy.Get("X").lval == 3);
        // ApplyPop closes the inner scope but carries its values into the one below, so X stays 3
        // and does not fall back to 1.
        store.ApplyPop();
        Assert.Equal(3, store.Get("X").lval);
        Assert.Equal(GValType.NIL, store.Get2("Z").type);
        // Only the base scope is left after ApplyPop, and it cannot be popped.
        Assert.Throws<InvalidOperationException>(store.Pop);
    }
}
