/*
 * Checks the script value type: equality, conversions, the printed forms and copying, together
 * with the atom table that gives names their numbers. The tests build values with the factory
 * methods and compare results or exact error texts, because scripts depend on rules that differ
 * from usual .NET equality. Tests that only print share one static environment, while those that
 * register or look up names make their own table or environment, so that the expected numbers do
 * not depend on test order.
 */
using Velloq;

namespace Client.Tests.Scenario;

public class ValueTests
{
    static readonly ScriptEnvironment Env = new();

    /// <summary>
    /// The left value's kind picks the comparison, so order matters: Atom(1) against Long(1) is
    /// false, but Long(1) against Atom(1) is true. Numbers compare across long and float, and a
    /// text can equal an atom by its name.
    /// </summary>
    public static TheoryData<GValue, GValue, bool> Equalities =>
        new()
        {
            { GValue.Long(2), GValue.Float(2f), true },
            { GValue.String("2"), GValue.Long(2), true },
            { GValue.Atom(1), GValue.Long(1), false },
            { GValue.Long(1), GValue.Atom(1), true },
            {
                GValue.String("aoi"),
                new GValue
                {
                    type = GValType.ATOM,
                    sval = "aoi",
                    lval = 20,
                },
                true
            },
            {
                GValue.Tuple([GValue.Long(1), GValue.String("a")]),
                GValue.Tuple([GValue.Long(1), GValue.String("a")]),
                true
            },
            { Nodes.L(GValue.Long(1)), Nodes.L(GValue.Long(1), GValue.Long(2)), false },
            { GValue.Atom(3), GValue.Atom(3), true },
        };

    [Theory]
    [MemberData(nameof(Equalities))]
    public void Equality_follows_kinds_numbers_and_names(GValue left, GValue right, bool expected) =>
        Assert.Equal(expected, left.Equals(right));

    [Fact]
    public void Equality_of_values_without_an_order_fails_loudly()
    {
        // Nil cannot be compared with Equals, not even with itself. Code that may meet nil has to
        // check the type first.
        Assert.Equal(
            "badmatch: NIL and NIL comparision",
            Assert.Throws<Exception>(() => GValue.Nil().Equals(GValue.Nil())).Message
        );
        Assert.Equal(
            "badmatch: NIL to float",
            Assert.Throws<Exception>(() => GValue.Nil().Equals(GValue.Long(1))).Message
        );
    }

    [Fact]
    public void Conversions_of_bad_text_differ_by_operation()
    {
        var text = GValue.String("abc");
        // The same bad text gives -1 as an int, 0 as a float and an exception as a long, so
        // callers cannot swap these conversions freely.
        Assert.Equal(-1, text.Int());
        Assert.Equal(0f, text.Float());
        Assert.Throws<FormatException>(() => text.Long());
        // The fraction is cut off, not rounded: 2.9 gives 2.
        Assert.Equal(2, GValue.Float(2.9f).Int());
        Assert.Equal("badmatch: LIST to int", Assert.Throws<Exception>(() => Nodes.L().Int()).Message);
    }

    [Fact]
    public void Texts_for_scripts_and_for_debugging()
    {
        var value = GValue.Tuple([GValue.Long(1), GValue.Atom(1), Nodes.L(GValue.String("a"))]);
        // String leaves out the kinds and names the atoms, as scripts see them. ToString adds the
        // kinds, and shows an atom's number unless an environment is given to look up its name;
        // atom 1 is "true".
        Assert.Equal("{1, true, <a>}", value.String(Env));
        Assert.Equal("{long 1, atom 1, <string a>}", value.ToString());
        Assert.Equal("{long 1, atom true, <string a>}", value.ToString(Env));
        Assert.Equal(
            "1.5 2 -3",
            $"{GValue.Float(1.5f).String(Env)} {GValue.Float(2f).String(Env)} {GValue.Long(-3).String(Env)}"
        );
        // A number without a name prints this marker instead of throwing.
        Assert.Equal("__not_defined__", GValue.Atom(9999).String(Env));
    }

    [Fact]
    public void Shared_nil_and_copies()
    {
        Assert.Same(GValue.Nil(), GValue.Nil());
        Assert.True(GValue.Nil().persistent);
        // Copying null gives a new nil value, not the shared one, so the copy can be changed
        // without touching the nil used everywhere.
        var copy = GValue.CopyFrom(null);
        Assert.NotSame(GValue.Nil(), copy);
        Assert.Equal(GValType.NIL, copy.type);
        var original = GValue.Tuple([Nodes.L(GValue.Long(1))]);
        var deep = GValue.CopyFrom(original);
        // Changes a list inside the original tuple; the copy still has one element, which shows
        // that nested lists are copied too.
        original.tuple[0].list.Add(GValue.Long(2));
        Assert.Single(deep.tuple[0].list);
    }

    [Fact]
    public void Tuples_keep_the_array_they_are_made_from()
    {
        var array = new[] { GValue.Long(1) };
        var tuple = GValue.Tuple(array);
        // The tuple holds the caller's array itself, so a later write to the array changes the
        // tuple. Pass an array that nobody else goes on using.
        array[0] = GValue.Long(7);
        Assert.Equal(7, tuple.tuple[0].lval);
        Assert.Throws<Exception>(() => GValue.Long(1).Add(GValue.Long(2)));
    }

    [Fact]
    public void Atom_table_counts_names_but_not_explicit_numbers()
    {
        var table = new AtomTable();
        Assert.Equal(0, table.Register("a"));
        Assert.Equal(0, table.Register("a"));
        // An explicit number replaces the name's number for Lookup but does not move the counter,
        // so "b" still gets 1. The old number 0 keeps leading back to "a", and names are
        // case-sensitive.
        Assert.Equal(50, table.Register("a", 50));
        Assert.Equal(1, table.Register("b"));
        Assert.Equal(50, table.Lookup("a"));
        Assert.Equal("a", table.ReverseLookup(0));
        Assert.Equal(-1, table.Lookup("A"));
    }

    [Fact]
    public void A_new_environment_numbers_the_well_known_atoms_and_the_node_kinds()
    {
        var env = new ScriptEnvironment();
        Assert.Equal(10, env.atom_table.Lookup("undefined"));
        Assert.Equal(10001, env.atom_table.Lookup("call_function"));
        Assert.Equal(10046, env.atom_table.Lookup("compare_sequence"));
        // The first free number is 11, right after "undefined" at 10, although node kinds reach
        // 10046: those are outside the running count.
        Assert.Equal(11, env.atom_table.Register("first_of_a_script"));
    }

    [Fact]
    public void Pretty_text_breaks_lines_only_around_nested_elements()
    {
        Assert.Equal("{1, 2}", GValue.Tuple([GValue.Long(1), GValue.Long(2)]).Pritty(Env, 0, null));
        // The outer list holds a tuple, so each element goes on its own line, indented by one
        // space. The inner tuple has only plain elements and stays on one line, and the text gets
        // quotes.
        var nested = Nodes.L(GValue.Tuple([GValue.Long(1)]), GValue.String("x"));
        Assert.Equal("<\n {1}, \n \"x\"\n>", nested.Pritty(Env, 0, null));
    }
}
