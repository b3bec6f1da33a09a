/*
 * Compiles short pieces of source with ScriptRun, decodes the resulting bytes back into a term and
 * compares its printed text with the tuple form expected. Statement tests go through Body, which
 * takes the root sequence off the text that Form gives, so each expectation shows just the
 * statements under test. The message table test decodes for itself, because the root of a table is
 * a list of id and call pairs and not a sequence. Nothing is run here; the forms are compared as
 * exact text, so a change in their nesting or spacing fails a test.
 */
using ContentCompiler.Scripts;
using Velloq;

namespace ContentCompiler.Tests.Scripts;

/// <summary>Each construct of the notation compiles to its tuple form.</summary>
public class CompileTests
{
    /// <summary>
    /// Compares through the decoder and not byte by byte, so a failure shows a readable term. One
    /// environment serves both the decoding and the printing.
    /// </summary>
    static string Form(string source)
    {
        var bytes = ScriptRun.Compile(ScriptRun.Compiler(), source);
        var env = new ScriptEnvironment();
        return VelloqGValueWriter.BinaryToTerm(bytes, env).ToString(env);
    }

    // The statements of the root sequence, without its head.
    static string Body(string source)
    {
        // The root prints as "{atom sequence, <...>}", so cutting the head and the last two
        // characters, ">}", leaves the statements. For "return const 5" that is "{atom return,
        // long 5}"; several statements stay joined by ", ". The head is asserted first, since the
        // slice would otherwise cut a wrong piece out of a form with another root.
        var form = Form(source);
        const string head = "{atom sequence, <";
        Assert.StartsWith(head, form);
        return form[head.Length..^2];
    }

    /// <summary>
    /// Some cases differ by a single word or quote and pin the difference. "return const 5" carries
    /// the bare value, while "return 5" carries a list of instructions that load it. A bare a loads
    /// a constant atom, but 'a' becomes load_atom with a string. "1 - 2 * 3" nests the multiply
    /// inside the subtract, "A ++ B ++ C" gives one cons of three parts and not a nested pair, and
    /// an "if" with an empty "else" still gets its compare_sequence and empty sequence.
    /// </summary>
    [Theory]
    [InlineData(
        "character_in(aoi, \"in\")",
        "{atom call_function, string character_in, <{atom load_const, atom aoi}, {atom load_const, string in}>}"
    )]
    [InlineData(
        "global:wait(0.5)",
        "{atom call_function, <string global, string wait>, <{atom load_const, float 0.5}>}"
    )]
    [InlineData("X := -3", "{atom store_variable_force, string X, <{atom load_const, long -3}>}")]
    [InlineData(
        "let X = give(1)",
        "{atom store_variable, string X, <{atom call_function, string give, <{atom load_const, long 1}>}>}"
    )]
    [InlineData(
        "X := 'a' == $M",
        "{atom store_variable_force, string X, <{atom compare, <{atom load_atom, string a}, {atom macro, string M}>}>}"
    )]
    [InlineData(
        "X := 1 - 2 * 3",
        "{atom store_variable_force, string X, <{atom subtract, <{atom load_const, long 1}, {atom multiply, <{atom load_const, long 2}, {atom load_const, long 3}>}>}>}"
    )]
    [InlineData(
        "[H | T] = L",
        "{atom pattern_match, <{atom cons, <{atom load_list, <{atom load_variable, string H}>}, {atom load_variable, string T}>}, {atom load_variable, string L}>}"
    )]
    [InlineData(
        "X := A ++ B ++ C",
        "{atom store_variable_force, string X, <{atom cons, <{atom load_variable, string A}, {atom load_variable, string B}, {atom load_variable, string C}>}>}"
    )]
    [InlineData(
        "X := {a, [1]}",
        "{atom store_variable_force, string X, <{atom load_tuple, <{atom load_const, atom a}, {atom load_list, <{atom load_const, long 1}>}>}>}"
    )]
    [InlineData("X := const {a, [nil]}", "{atom store_variable_force, string X, <{atom load_const, {atom a, <nil>}}>}")]
    [InlineData("return const 5", "{atom return, long 5}")]
    [InlineData("return 5", "{atom return, <{atom load_const, long 5}>}")]
    [InlineData(
        "if X == 1 { r() } else { }",
        "{atom branch, <{atom compare, <{atom load_variable, string X}, {atom load_const, long 1}>}, {atom sequence, <{atom call_function, string r, <>}>}, {atom compare_sequence, <>}, {atom sequence, <>}>}"
    )]
    [InlineData("loop { exit() }", "{atom loop, <{atom exit, <>}>}")]
    [InlineData("send(P, hi)", "{atom send, <{atom load_variable, string P}, {atom load_const, atom hi}>}")]
    [InlineData("crash \"why\"", "{atom crash, string why}")]
    [InlineData("note \"n\"", "{atom comment, string n}")]
    [InlineData("heading \"h\"", "{atom hashira, string h}")]
    [InlineData("define M \"v\"", "{atom macro_define, string M, string v}")]
    [InlineData("import \"global\", \"x\"", "{atom macro_import, string global, string x}")]
    [InlineData("module m", "{atom macro_module, string m}")]
    [InlineData(
        "F := fun(X) { r() }",
        "{atom store_variable_force, string F, <{atom lambda, <{atom load_variable, string X}>, <{atom call_function, string r, <>}>}>}"
    )]
    [InlineData("apply F(1)", "{atom apply, <{atom load_variable, string F}, {atom load_const, long 1}>}")]
    [InlineData(
        "X := A and B or C",
        "{atom store_variable_force, string X, <{atom or, <{atom and, <{atom load_variable, string A}, {atom load_variable, string B}>}, {atom load_variable, string C}>}>}"
    )]
    public void Statements(string source, string form) => Assert.Equal(form, Body(source));

    /// <summary>
    /// The branch inside a receive is a flat list in which conditions and bodies alternate. The
    /// pattern {go} is matched against the variable __message__, and the time-out takes the place
    /// of a condition in the last pair, as "after" with its count of 3.
    /// </summary>
    [Fact]
    public void Receive_keeps_its_time_out_last()
    {
        Assert.Equal(
            "{atom receive, <{atom branch, <{atom compare_sequence, <{atom pattern_match, <{atom load_tuple, <{atom load_const, atom go}>}, {atom load_variable, string __message__}>}>}, {atom sequence, <>}, {atom after, <{atom load_const, long 3}>}, {atom sequence, <>}>}>}",
            Body("receive {\n {go} -> { }\n after 3 -> { }\n}")
        );
    }

    /// <summary>
    /// A definition holds its name, its argument count, the parameter patterns, the body and the
    /// guards, in that order. The body starts by storing each argument in turn, ahead of the
    /// written statements. The literal 0 has no name to store, so its argument goes to "_" to keep
    /// the count at two, while the pattern list still holds the 0.
    /// </summary>
    [Fact]
    public void Functions_take_their_arguments_first()
    {
        Assert.Equal(
            "{atom define_function, string sub_x, long 2, <{atom load_variable, string Who}, {atom load_const, long 0}>, "
                + "<{atom sequence, <{atom store_variable_from_args, string Who}, {atom store_variable_from_args, string _}, {atom call_function, string r, <>}>}>, <>}",
            Body("fn sub_x(Who, 0) { r() }")
        );
        // Guards come last in the definition, so the end of the form is enough to check them;
        // without a guard that place holds an empty list, as above.
        Assert.EndsWith(
            ", <{atom compare, <{atom load_variable, string N}, {atom load_const, long 1}>}>}",
            Body("fn f(N) when N == 1 { }")
        );
    }

    /// <summary>
    /// The pieces of an entry become the arguments of one message call in their written order, and
    /// the bare words r and k become calls without arguments. The "#" line leaves nothing in the
    /// table, and a quoted id may hold a space.
    /// </summary>
    [Fact]
    public void Message_tables_hold_message_calls_by_id()
    {
        var env = new ScriptEnvironment();
        var bytes = ScriptRun.Compile(
            ScriptRun.Compiler(),
            "# the first scene\n@m001 \"おはよう\" r ruby(\"今日\", \"きょう\") k\n@\"two words\" \"b\"",
            "message.vel"
        );
        Assert.Equal(
            "<{string m001, {atom call_function, string message, <{atom load_const, string おはよう}, {atom call_function, string r, <>}, "
                + "{atom call_function, string ruby, <{atom load_const, string 今日}, {atom load_const, string きょう}>}, {atom call_function, string k, <>}>}}, "
                + "{string two words, {atom call_function, string message, <{atom load_const, string b}>}}>",
            VelloqGValueWriter.BinaryToTerm(bytes, env).ToString(env)
        );
    }

    /// <summary>
    /// With the space, "ok" and "(1)" are two statements, an atom and a number in parentheses, and
    /// no call is made.
    /// </summary>
    [Fact]
    public void A_call_needs_its_parenthesis_next_to_the_name()
    {
        Assert.Equal("{atom load_const, atom ok}, {atom load_const, long 1}", Body("ok (1)"));
    }
}
