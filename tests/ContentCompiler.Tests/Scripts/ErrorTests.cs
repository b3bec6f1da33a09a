/*
 * Gives the compiler sources with one mistake each and checks the line and the wording of the
 * error. Errors first compiles a small subroutine library, hands its functions to the compiler and
 * then compiles the source under a file name, which decides whether the rules for a scene, a
 * library or a message table apply. Names of assets are looked up in Catalog, a fixed list that
 * stands in for the content folder. The last test turns this round and shows that correct uses of
 * the same library and catalog compile.
 */
using ContentCompiler.Scripts;

namespace ContentCompiler.Tests.Scripts;

/// <summary>Sources that must not compile, with the line and the reason given.</summary>
public class ErrorTests
{
    /// <summary>
    /// Answers from a fixed set, so the expected errors do not depend on the sample content. A name
    /// that is not listed gives false, which the compiler reports as missing; null is kept for a
    /// kind that the catalog cannot judge.
    /// </summary>
    sealed class Catalog : IScriptAssetCatalog
    {
        /// <summary>
        /// Each entry is the kind and the name with a space between, the same text that Exists
        /// builds. The owner is not part of it, so "smile" would be found for any character. The
        /// character aoi is listed by name and by number, since commands may use either.
        /// </summary>
        static readonly HashSet<string> Known =
        [
            "Character aoi",
            "Character 1",
            "CharacterAnimation in",
            "Background bg_room",
            "Effect ef_light",
            "Item 3",
            "EffectAnimation start",
            "Speaker aoi",
            "Pose smile",
            "CutinPose smile",
            "Message m001",
        ];

        public bool? Exists(ScriptAsset asset) =>
            asset.Kind is ScriptAssetKind.Locator ? null
            // A message is looked up in the table of the script that names it.
            : asset.Kind is ScriptAssetKind.Message && asset.Owner != "scene.vel" ? false
            : Known.Contains($"{asset.Kind} {asset.Name}");
    }

    /// <summary>
    /// Each function stands for one way of using parameters: sub_enter hands both to a command that
    /// preloads assets, helper hands its own to a command that names none, and say spreads three
    /// over commands with different checks. Keep the order of the first two, because the last test
    /// reads them by index.
    /// </summary>
    const string Library = """
        fn sub_enter(Who, Anim) {
            character_in(Who, Anim)
        }
        fn helper(X) {
            record(X)
        }
        fn say(Who, Id, Message) {
            display_name(Who)
            display_name_id(Id)
            idmessage(Message)
        }
        """;

    /// <summary>
    /// The library has to be compiled and assigned before the source, or calls to sub_enter, helper
    /// and say would be unknown. A source with errors must give no bytes, which is asserted here
    /// for all callers. The file name defaults to "scene.vel", the one owner for which Catalog
    /// knows a message.
    /// </summary>
    static IReadOnlyList<ScriptError> Errors(string source, string file = "scene.vel")
    {
        var compiler = ScriptRun.Compiler(new Catalog());
        compiler.Library = compiler.Compile(Library, "subroutine.vel").Functions;
        var result = compiler.Compile(source, file);
        Assert.Null(result.Bytes);
        return result.Errors;
    }

    [Theory]
    [InlineData("record(1", 1, "expected ')' to close the list of elements, found the end of the file")]
    [InlineData("X := \"open", 1, "the text is not closed on its line")]
    [InlineData("X := 3000000000", 1, "the number 3000000000 does not fit in 32 bits")]
    [InlineData("record(1)\n@m1 \"x\"", 2, "message entries belong in a message table, which holds nothing else")]
    [InlineData("if X {\n}", 1, "a condition is a comparison with '==', or 'match' and conditions")]
    [InlineData("receive {\n after X -> { }\n}", 2, "the time-out of 'after' is a whole number of evaluations")]
    [InlineData(
        "return const [{1}]",
        1,
        "return const cannot give a list that starts with a tuple; return it as an expression"
    )]
    [InlineData("X := if", 1, "'if' is a keyword here; write the atom as const 'if'")]
    [InlineData("\n\nshake(1)", 3, "unknown command or function shake")]
    [InlineData("other:wait(1)", 1, "there is no module other; every function is in global")]
    [InlineData("character_flip(aoi, 2)", 1, "character_flip takes at most 1 arguments, not 2")]
    [InlineData("character_in()", 1, "character_in needs at least 1 arguments, not 0")]
    [InlineData("wait(\"soon\")", 1, "argument 1 (time) of wait is a number")]
    [InlineData(
        "character_move(aoi, \"Left\", 1.0, bouncy)",
        1,
        "argument 4 (type) of character_move is an easing name such as linear or in_out_sine, not bouncy"
    )]
    [InlineData(
        "fadein(1.0, linear, \"#12\")",
        1,
        "argument 3 (color) of fadein is a colour text such as \"#FFFFFFFF\", not \"#12\""
    )]
    [InlineData("background(\"bg_none\")", 1, "there is no background bg_none")]
    [InlineData("character_in(aoi, \"out\")", 1, "there is no character animation out for aoi")]
    [InlineData("character_emotion(2, \"smile\")", 1, "there is no character 2")]
    [InlineData("item_in(3, ef_light)", 1, "item_in needs at least 3 arguments, not 2")]
    [InlineData(
        "B := bg_room\nbackground(B)",
        2,
        "the scene loader reads the arguments of background as written; a variable cannot be preloaded"
    )]
    [InlineData(
        "background(give(bg_room))",
        1,
        "argument 1 of background names an asset to preload, so it must be written out"
    )]
    [InlineData(
        "let X = 5",
        1,
        "let takes the value that a command or function returns; write X := ... for any other value"
    )]
    [InlineData("{a, record(1)} = X", 1, "call_function cannot stand in a pattern")]
    [InlineData("helper(1, 2)", 1, "helper takes 1 arguments, not 2")]
    [InlineData(
        "W := aoi\nsub_enter(W, \"in\")",
        2,
        "argument 1 of sub_enter names a character to preload, so it must be written out"
    )]
    [InlineData("sub_enter(aoi, \"walk\")", 1, "there is no character animation walk")]
    [InlineData("character_emotion(aoi, \"grin\")", 1, "there is no pose grin for aoi")]
    [InlineData("cutin_in(aoi, \"grin\", ef_light)", 1, "there is no cut-in pose grin for aoi")]
    [InlineData("idmessage(\"m404\")", 1, "there is no message m404")]
    [InlineData("display_name_id(7)", 1, "there is no character 7")]
    [InlineData("display_name_id(aoi)", 1, "argument 1 (id) of display_name_id is a character's number, not aoi")]
    [InlineData("display_name(aoe)", 1, "there is no speaker aoe")]
    // What a library function hands on to a command is checked where the caller writes it.
    [InlineData("say(aoe, 1, \"m001\")", 1, "there is no speaker aoe")]
    [InlineData("say(aoi, 9, \"m001\")", 1, "there is no character 9")]
    [InlineData("say(aoi, 1, \"m404\")", 1, "there is no message m404")]
    [InlineData("say(aoi, aoi, \"m001\")", 1, "argument 2 of say is a character's number, not aoi")]
    public void Scene_errors(string source, int line, string message)
    {
        var error = Assert.Single(Errors(source));
        Assert.Equal((line, message), (error.Line, error.Message));
        // The column is taken from the error itself, so this fixes the layout file:line:column:
        // message and not the column's value.
        Assert.Equal($"scene.vel:{line}:{error.Column}: {message}", error.ToString());
    }

    [Theory]
    [InlineData(
        "fn enter(Who) {\n character_in(Who)\n}",
        2,
        "character_in in enter is not preloaded: the scene loader follows only functions whose name contains sub_"
    )]
    [InlineData(
        "fn sub_enter(Who) {\n character_in(give(Who))\n}",
        2,
        "in a function, the arguments of character_in must be written out or be parameters of sub_enter"
    )]
    [InlineData(
        "fn sub_a(W) {\n character_in(W)\n}\nfn b() {\n sub_a(aoi)\n}",
        5,
        "sub_a preloads assets, but the scene loader follows it only when a scene calls it directly"
    )]
    [InlineData(
        "fn wait(X) {\n}",
        1,
        "the command wait takes every call of that name, so this function would never run"
    )]
    [InlineData("fn f(0) when 1 == 1 {\n}", 1, "every parameter of a clause with a guard must be a variable")]
    [InlineData(
        "fn f() {\n}\nrecord(1)",
        3,
        "the subroutine library holds only function definitions; its other statements never run"
    )]
    public void Library_errors(string source, int line, string message)
    {
        var error = Assert.Single(Errors(source, "subroutine.vel"));
        Assert.Equal((line, message), (error.Line, error.Message));
    }

    /// <summary>
    /// A repeated id is reported at its second entry and names the line of the first. The words
    /// after a text are looked up as commands, so the slip "kk" gets the same message as an unknown
    /// call in a scene.
    /// </summary>
    [Theory]
    [InlineData("@m1 \"a\"\n@m1 \"b\"", 2, "message id m1 is already defined on line 1")]
    [InlineData("@m1 \"a\" kk", 1, "unknown command or function kk")]
    public void Message_errors(string source, int line, string message)
    {
        var error = Assert.Single(Errors(source, "message.vel"));
        Assert.Equal((line, message), (error.Line, error.Message));
    }

    /// <summary>
    /// The three lines fail for different reasons, an unknown command, an argument of the wrong
    /// type and a missing asset, so the compiler must carry on after each and keep the errors in
    /// source order.
    /// </summary>
    [Fact]
    public void Every_error_of_a_file_is_reported()
    {
        Assert.Equal([1, 2, 3], Errors("shake(1)\nwait(\"x\")\nbackground(\"none\")").Select(e => e.Line));
    }

    [Fact]
    public void Sound_uses_of_the_library_and_assets_compile()
    {
        var compiler = ScriptRun.Compiler(new Catalog());
        var library = compiler.Compile(Library, "subroutine.vel");
        Assert.True(library.Succeeded, string.Join("\n", library.Errors));
        // The kind is worked out from the body: Who is the first argument of character_in, so
        // parameter 0 of sub_enter names a character. The parameter of helper reaches just record,
        // which leaves helper without assets.
        Assert.Equal(ScriptAssetKind.Character, library.Functions[0].AssetParameters[0]);
        Assert.False(library.Functions[1].HasAssets);
        compiler.Library = library.Functions;
        // The variable B is accepted by helper because nothing there is preloaded. The quoted
        // speaker is not in Catalog and still compiles, while the bare atom aoe is refused above:
        // a quoted text is shown as a name and not looked up.
        var scene = compiler.Compile(
            "sub_enter(aoi, \"in\")\nhelper(B)\nbackground(bg_room)\nitem_in(3, ef_light, \"start\")\n"
                + "say(aoi, 1, \"m001\")\ndisplay_name(\"灯台守\")\ncharacter_emotion(aoi, \"smile\")",
            "scene.vel"
        );
        Assert.True(scene.Succeeded, string.Join("\n", scene.Errors));
    }
}
