using System.Globalization;
using ContentCompiler.Scripts.Printing;
using CsCheck;

namespace ContentCompiler.Tests.Scripts;

/// <summary>Source written back from a compiled document compiles to exactly that document.</summary>
public class RoundTripTests
{
    /// <summary>
    /// The backslash is escaped first, because the later replacements add backslashes of their own
    /// that would otherwise be doubled. The two characters a" become "a\"" in the source, and zero
    /// characters give the literal "".
    /// </summary>
    static readonly Gen<string> Text = Gen.String[Gen.Char["ab あ\"\\\n\t'"], 0, 6]
        .Select(s =>
            "\"" + s.Replace("\\", "\\\\").Replace("\"", "\\\"").Replace("\n", "\\n").Replace("\t", "\\t") + "\""
        );

    /// <summary>
    /// The format keeps at least one decimal, so the float 3 is written 3.0 and differs from the
    /// integer text 3. The invariant culture keeps the decimal point a point on any machine.
    /// </summary>
    static readonly Gen<string> Number = Gen.OneOf(
        Gen.Int[-100_000, 100_000].Select(i => i.ToString(CultureInfo.InvariantCulture)),
        Gen.Float[-1000f, 1000f].Select(f => f.ToString("0.0##", CultureInfo.InvariantCulture))
    );

    static readonly Gen<string> Variable = Gen.OneOfConst("X", "Y", "_Tail", "Name2");

    static readonly Gen<string> Leaf = Gen.OneOf(
        Number,
        Text,
        Variable,
        Gen.OneOfConst(
            "aoi",
            "bg_room",
            "settings.speed",
            "ok",
            "'two words'",
            "'if'",
            "$STAGE",
            "const nil",
            "const {a, [1, -2, \"x\"], 'b c'}"
        )
    );

    /// <summary>
    /// Depth bounds the nesting: each composite takes its parts from depth - 1, and depth 0 yields
    /// leaves. The list with a tail needs at least one item, or the text would come out as [ | T].
    /// </summary>
    static Gen<string> Expression(int depth) =>
        depth == 0
            ? Leaf
            : Gen.OneOf(
                Leaf,
                Gen.Select(
                    Expression(depth - 1),
                    Gen.OneOfConst("+", "-", "*", "/", "%", "==", "and", "or", "++"),
                    Expression(depth - 1),
                    (a, op, b) => $"({a} {op} {b})"
                ),
                Expression(depth - 1).Array[0, 3].Select(items => "{" + string.Join(", ", items) + "}"),
                Expression(depth - 1).Array[0, 3].Select(items => "[" + string.Join(", ", items) + "]"),
                Expression(depth - 1).Array[1, 3].Select(items => "[" + string.Join(", ", items) + " | T]"),
                Expression(depth - 1).Array[0, 3].Select(items => "record(" + string.Join(", ", items) + ")"),
                Expression(depth - 1).Select(e => $"global:give({e})"),
                Expression(depth - 1).Select(e => $"fun(A, {{B, _}}) {{\nrecord({e})\n}}")
            );

    /// <summary>
    /// Leaves starting with $ or const are filtered out here, so they appear as expressions but not
    /// on the matching side.
    /// </summary>
    static readonly Gen<string> Pattern = Gen.OneOf(
        Variable,
        Leaf.Where(l => !l.StartsWith('$') && !l.StartsWith("const")),
        Variable.Array[1, 3].Select(v => "{" + string.Join(", ", v) + ", done}"),
        Variable.Array[1, 2].Select(v => "[" + string.Join(", ", v) + " | Rest]")
    );

    static Gen<string> Statement(int depth)
    {
        var e = Expression(2);
        var simple = Gen.OneOf(
            Gen.Select(Variable, e, (v, x) => $"{v} := {x}"),
            Gen.Select(Variable, e, (v, x) => $"let {v} = give({x})"),
            e.Array[0, 3].Select(args => "record(" + string.Join(", ", args) + ")"),
            Gen.Select(Pattern, e, (p, x) => $"({p} = {x})"),
            Text.Select(t => "note " + t),
            Text.Select(t => "heading " + t),
            Text.Select(t => "define STAGE " + t),
            Text.Select(t => "crash " + t),
            e.Select(x => "return " + x),
            Gen.OneOfConst(
                "return const 5",
                "return const {ok, [1]}",
                "return const nil",
                "exit()",
                "import \"global\", \"x\"",
                "module m"
            ),
            Gen.Select(e, e, (a, b) => $"send({a}, {b})"),
            e.Select(x => $"apply F({x}, 1)"),
            e.Select(x => $"(-1 + {x})")
        );
        if (depth == 0)
            return simple;
        // A block holds zero to three statements of the next lower depth, so empty bodies are
        // tried too.
        var block = Statement(depth - 1).Array[0, 3].Select(s => "{\n" + string.Join("\n", s) + "\n}");
        return Gen.OneOf(
            simple,
            Gen.Select(e, e, block, block, (a, b, then, otherwise) => $"if {a} == {b} {then} else {otherwise}"),
            Gen.Select(Pattern, e, block, block, (p, x, then, other) =>
                $"if X == 1 {then} elif match {p} = {x}, Y == 2 {other}"
            ),
            block.Select(b => "loop " + b),
            Gen.Select(Pattern, block, Gen.Int[0, 5], block, (p, b, n, t) =>
                $"receive {{\n{p}, X == 1 -> {b}\nafter {n} -> {t}\n}}"
            )
        );
    }

    /// <summary>
    /// Static initialisers run in textual order, so this field must stay below Text, Variable, Leaf
    /// and Pattern; placed above them, Statement would pick up null generators.
    /// </summary>
    static readonly Gen<string> Program = Statement(2).Array[1, 6].Select(s => string.Join("\n", s));

    static void RoundTrips(string source)
    {
        var compiled = ScriptRun.Compiler().Compile(source, "scene.vel");
        // The source goes into the failure message because a generated program can't be looked up
        // anywhere else.
        Assert.True(compiled.Succeeded, source + "\n" + string.Join("\n", compiled.Errors));
        var bytes = compiled.Bytes;
        var written = ScriptDecompiler.Decompile(bytes);
        Assert.Equal(bytes, ScriptRun.Compile(ScriptRun.Compiler(), written));
        Assert.Equal(written, ScriptDecompiler.Decompile(ScriptRun.Compile(ScriptRun.Compiler(), written)));
    }

    [Fact]
    public void Random_programs_round_trip() => Program.Sample(RoundTrips, iter: 300);

    /// <summary>
    /// Function clauses with guards or patterns and message tables are not produced by Program, so
    /// they are spelled out here.
    /// </summary>
    [Fact]
    public void Libraries_and_message_tables_round_trip()
    {
        RoundTrips(
            "fn sub_enter(Who, Anim) {\n character_in(Who, Anim)\n}\nfn pick(P, N) when N == 0 {\n return give(P)\n}\nfn pick({go, X}, 0) {\n return give(X)\n}"
        );
        RoundTrips("@m001 \"こんにちは\" r ruby(\"漢字\", \"かんじ\") wait(0.5) const -1 k\n@\"two words\" \"a\" er");
    }
}
