/*
 * Checks how asset calls are gathered from a compiled scene so that they can be preloaded, and how
 * a scene's loaders are made and let go. The scan tests build a scene and a library as syntax
 * trees, either by compiling source text or by hand from tuples, register the asset commands and
 * the library in one ScriptEnvironment, and then compare the calls that ScenarioPreloadScanner or
 * ScenarioAssetLoader returns. Registration has to come before the scan, because a command or
 * library function the environment lacks adds nothing to the result. The unload tests need no
 * script and work on the loaders' paths and references.
 */
using ContentCompiler.Scripts;
using Velloq;

namespace Client.Tests.Scenario;

/// <summary>What the scene loader reads from a compiled scene and library before the scene starts.</summary>
public class PreloadScanTests
{
    /// <summary>
    /// Neither function runs here. sub_pair has the sub_ prefix that lets the scan step into its
    /// body, and its wait is no asset command, so it should leave no entry in the result.
    /// </summary>
    const string Library = """
        fn sub_pair(First, Second) {
            character_in(First, "in_left")
            character_in(Second, "in_right")
            wait(0.5)
        }

        fn say(Id, Message) {
            display_name_id(Id)
            idmessage(Message)
        }
        """;

    // An environment as the scene loader has it when it scans: the asset commands built in, the library registered.
    static ScriptEnvironment Known(ScriptEnvironment env, GValue library)
    {
        // Only the name matters to these tests, so each definition is an empty one that could not
        // do the command's work.
        foreach (var name in ScenarioPreloadScanner.AssetCommands)
            env.Register(name, new VelloqFunctionDefinition { Name = name });
        env.RegsiterUserFunctions(library);
        return env;
    }

    /// <summary>
    /// Stops the test with the compiler's own errors when the source does not compile, rather than
    /// letting a later assertion fail on a bad tree. The term is read against the environment
    /// given, so pass the one that is used for the scan.
    /// </summary>
    static GValue Compile(string source, ScriptEnvironment env, ScriptCompiler compiler)
    {
        var result = compiler.Compile(source, "test.vel");
        Assert.True(result.Succeeded, string.Join("\n", result.Errors));
        return VelloqGValueWriter.BinaryToTerm(result.Bytes, env);
    }

    [Fact]
    public void The_library_functions_a_scene_calls_come_first_with_the_scenes_constants_then_its_own_calls()
    {
        var env = new ScriptEnvironment();
        var compiler = new ScriptCompiler();
        var library = Compile(Library, env, compiler);
        // The library is compiled a second time for its function list. The scene calls sub_pair
        // without defining it, so the compiler is given this list before the scene is compiled.
        compiler.Library = compiler.Compile(Library, "subroutine.vel").Functions;
        var scene = Compile(
            """
            character_in(gald, "in_fade")
            bgm("story_dusk")
            sub_pair(rio, sera)
            """,
            env,
            compiler
        );

        var calls = ScenarioPreloadScanner.GetAssetDependencies(scene, Known(env, library));

        // sub_pair is the last statement, yet its two calls lead the list. First becomes rio and
        // Second becomes sera, while the scene's direct calls keep their source order after them.
        Assert.Equal(
            ["character_in rio in_left", "character_in sera in_right", "character_in gald in_fade", "bgm story_dusk"],
            calls.Select(call => call.Name + " " + string.Join(" ", call.Arguments.Select(a => a.sval))).ToList()
        );
    }

    // The scene loader hands its preloads one list value: a (name, argument values) tuple for each asset call.
    [Fact]
    public void The_scene_loader_gives_its_dependencies_as_one_list_of_name_and_arguments_tuples()
    {
        var env = new ScriptEnvironment();
        var compiler = new ScriptCompiler();
        var library = Compile(Library, env, compiler);
        compiler.Library = compiler.Compile(Library, "subroutine.vel").Functions;
        var scene = Compile("bgm(\"story_dusk\")\nsub_pair(rio, sera)\nwait(1)", env, compiler);
        // The returned environment is not needed, since Known changes the one passed in, which the
        // virtual machine and the loader then share.
        Known(env, library);
        var vm = new VelloqVirtualMachine { env = env };

        var dependencies = ScenarioAssetLoader.GetAssetDependencies(
            scene,
            env,
            vm,
            vm.Spawn<ScenarioState>(scene, env, 0.016f, null)
        );

        // A bare word such as rio stays an atom and quoted text stays a string, so the printed
        // form checks the kinds of the values as well as their text. The wait call has no tuple.
        Assert.Equal(
            "<{string character_in, <atom rio, string in_left>}, {string character_in, <atom sera, string in_right>},"
                + " {string bgm, <string story_dusk>}>",
            dependencies.ToString(env)
        );
        // The plain call list neither follows sub_pair nor filters by command, so wait is present
        // and the order is that of the source. Element 1 of a call tuple is the name, after the
        // node kind at 0.
        Assert.Equal(
            ["bgm", "sub_pair", "wait"],
            ScenarioAssetLoader.GetCallFunctionLists(scene, env).Select(call => call.tuple[1].sval).ToList()
        );
    }

    [Fact]
    public void Calls_are_listed_before_the_calls_in_their_arguments_and_definitions_are_left_out()
    {
        var env = new ScriptEnvironment();
        var compiler = new ScriptCompiler();
        var library = Compile(Library, env, compiler);
        compiler.Library = compiler.Compile(Library, "subroutine.vel").Functions;
        var scene = Compile("wait(r())\nsay(1, \"m001\")", env, compiler);

        static List<string> Names(GValue ast) =>
            ScenarioPreloadScanner.GetCallFunctionLists(ast).Select(call => call.tuple[1].sval).ToList();

        // The library holds nothing but definitions, so the calls inside their bodies must not
        // appear.
        Assert.Empty(Names(library));
        // r is an argument of wait, and is therefore listed after wait but before the next
        // statement, say.
        Assert.Equal(["wait", "r", "say"], Names(scene));
    }

    /// <summary>
    /// Builds a tree node by hand in the layout the scanner reads: the kind as an atom at index 0,
    /// then the node's own parts in order.
    /// </summary>
    static GValue Node(AstNodeType kind, params GValue[] elements) =>
        GValue.Tuple([GValue.Atom((int)kind), .. elements]);

    /// <summary>
    /// The root pairs an atom with the list of statements. With no arguments it gives an empty
    /// library, which is enough when a test calls asset commands alone.
    /// </summary>
    static GValue Scene(params GValue[] statements) => GValue.Tuple([GValue.Atom(0), GValue.List(statements)]);

    static GValue Call(string name, params GValue[] arguments) =>
        Node(AstNodeType.CALL_FUNCTION, GValue.String(name), GValue.List(arguments));

    [Theory]
    [InlineData("", "NIGHT_SKY")]
    [InlineData("bg_night", "bg_night")]
    public void A_constant_given_straight_to_an_asset_command_is_its_defined_text_or_else_its_name(
        string defined,
        string expected
    )
    {
        var env = new ScriptEnvironment();
        // The row without text leaves NIGHT_SKY out of the defines altogether, which is the case
        // where the constant's name is used in its place.
        if (defined.Length > 0)
            env.defines["NIGHT_SKY"] = defined;
        var scene = Scene(Call("background", Node(AstNodeType.MACRO, GValue.String("NIGHT_SKY"))));

        var call = Assert.Single(ScenarioPreloadScanner.GetAssetDependencies(scene, Known(env, Scene())));

        Assert.Equal("background", call.Name);
        Assert.Equal(expected, Assert.Single(call.Arguments).sval);
    }

    /// <summary>
    /// At the top level of a scene no call has bound Who to a value, so the scan throws instead of
    /// skipping the call. The message is compared letter for letter. Inside a library function the
    /// same kind of node resolves to the caller's argument.
    /// </summary>
    [Fact]
    public void A_variable_given_straight_to_an_asset_command_cannot_be_preloaded()
    {
        var env = new ScriptEnvironment();
        var scene = Scene(Call("character_in", Node(AstNodeType.LOAD_VARIABLE, GValue.String("Who"))));

        var error = Assert.Throws<InvalidOperationException>(() =>
            ScenarioPreloadScanner.GetAssetDependencies(scene, Known(env, Scene()))
        );
        Assert.Equal("not implmented yet", error.Message);
    }

    // The shared library may lack a command a newer scene names; the scan leaves it out and the scene still loads.
    [Fact]
    public void An_asset_command_the_environment_does_not_know_is_left_out_without_failing()
    {
        var env = new ScriptEnvironment();
        // Known is avoided here because it would register bgm too, and the test depends on bgm
        // being absent.
        env.Register("character_in", new VelloqFunctionDefinition { Name = "character_in" });
        var scene = Scene(
            Call("bgm", Node(AstNodeType.LOAD_CONST, GValue.String("story_dusk"))),
            Call("character_in", Node(AstNodeType.LOAD_CONST, GValue.String("rio")))
        );

        var call = Assert.Single(ScenarioPreloadScanner.GetAssetDependencies(scene, env));
        Assert.Equal("character_in rio", call.Name + " " + Assert.Single(call.Arguments).sval);
    }

    [Fact]
    public void Only_a_function_named_sub_and_more_is_followed()
    {
        var env = new ScriptEnvironment();
        // A definition holds its name, its parameter count, its parameters and its body. The count
        // of 1 has to agree with the one-item parameter list, as callers are matched by their
        // number of arguments.
        GValue Function(string name) =>
            Node(
                AstNodeType.DEFINE_FUNCTION,
                GValue.String(name),
                GValue.Long(1),
                GValue.List(new[] { Node(AstNodeType.LOAD_VARIABLE, GValue.String("Who")) }),
                GValue.List(new[] { Call("character_in", Node(AstNodeType.LOAD_VARIABLE, GValue.String("Who"))) })
            );
        var library = Scene(Function("sub_"), Function("sub_x"));
        var rio = Node(AstNodeType.LOAD_CONST, GValue.String("rio"));
        // Both calls would produce the same entry, so following sub_ as well would give two
        // results and fail the single-item check.
        var scene = Scene(Call("sub_", rio), Call("sub_x", rio));

        var call = Assert.Single(ScenarioPreloadScanner.GetAssetDependencies(scene, Known(env, library)));
        Assert.Equal("character_in rio", call.Name + " " + Assert.Single(call.Arguments).sval);
    }

    // A library function is reached by the number of arguments the caller writes, whatever they hold; each
    // parameter takes what the argument in its own place holds, so an undefined constant moves no other argument.
    [Theory]
    [InlineData(true, "character_in NOBODY in_left|character_in sera in_right")]
    [InlineData(false, "")]
    public void A_library_function_is_reached_by_the_callers_number_of_arguments(bool known, string expected)
    {
        var env = new ScriptEnvironment();
        var compiler = new ScriptCompiler();
        var library = Compile(Library, env, compiler);
        // The tree is made by hand, so the compiler needs no library list here. NOBODY has no
        // define and falls back to its name, which keeps sera in the second place.
        var scene = Scene(
            Call(
                "sub_pair",
                Node(AstNodeType.MACRO, GValue.String("NOBODY")),
                Node(AstNodeType.LOAD_CONST, GValue.String("sera"))
            )
        );
        // When this is skipped, neither sub_pair nor character_in is registered, and the scan must
        // return an empty list without throwing.
        if (known)
            Known(env, library);

        var calls = ScenarioPreloadScanner.GetAssetDependencies(scene, env);

        Assert.Equal(
            expected,
            string.Join(
                "|",
                calls.Select(call => call.Name + " " + string.Join(" ", call.Arguments.Select(a => a.sval)))
            )
        );
    }
}

public sealed class ScenarioUnloadTests
{
    /// <summary>
    /// noPostEffect decides first: with it set, the battle camera is chosen whether or not tutorial
    /// is set. Only without it does tutorial choose between the other two cameras.
    /// </summary>
    [Theory]
    [InlineData(true, false, "battle_scenario")]
    [InlineData(true, true, "battle_scenario")]
    [InlineData(false, true, "tutorial_scenario")]
    [InlineData(false, false, "scenario")]
    public void A_scene_names_its_camera_and_texts_when_it_is_made(bool noPostEffect, bool tutorial, string camera)
    {
        var scene = ScenarioAssetLoader.Instantiate("sc0001", null, null, null, null, noPostEffect, tutorial);

        Assert.Equal($"camera/{camera}/camera", scene.CameraLoader.FilePath);
        Assert.Equal("scenario/subroutine/subroutine", scene.SubroutineLoader.FilePath);
        Assert.Equal("scenario/scripts/sc0001/script", scene.ScriptLoader.FilePath);
        Assert.Equal("scenario/scripts/sc0001/message", scene.MessageLoader.FilePath);
        Assert.Empty(scene.AssetLoaders);
        Assert.False(scene.CameraLoader.isBusy);
    }

    [Fact]
    public void Unloading_a_scene_lets_go_of_every_loader_and_its_environment()
    {
        var scene = ScenarioAssetLoader.Instantiate("sc0001", null, null, null, null, false, false);
        // Kept in a local because Unload clears scene.asset, and the entry's own references are
        // checked afterwards.
        var entry = scene.asset;
        // These loaders are put in by hand so that Unload has a music loader, a voice bank and one
        // item in each list to let go of.
        scene.MainBgmLoader = SoundEntryAssetLoader.Instantiate(SoundEntryType.BGM, "bgm0001");
        scene.VoiceBankAssetLoader = SoundBankAssetLoader.Instantiate(SoundBankType.VOICE_SCENARIO, "vs0001", "");
        scene.SoundBankAssetLoaders.Add(SoundBankAssetLoader.Instantiate(SoundBankType.SCENARIO, "se0001", ""));
        scene.AssetLoaders.Add(SoundEntryAssetLoader.Instantiate(SoundEntryType.BGM, "bgm0002"));

        scene.Unload();

        Assert.Null(scene.CameraLoader);
        Assert.Null(scene.MessageLoader);
        Assert.Null(scene.SubroutineLoader);
        Assert.Null(scene.ScriptLoader);
        Assert.Null(scene.MainBgmLoader);
        Assert.Null(scene.VoiceBankAssetLoader);
        // The two lists are emptied but stay in place, whereas the single loaders become null.
        Assert.Empty(scene.SoundBankAssetLoaders);
        Assert.Empty(scene.AssetLoaders);
        Assert.Null(entry.Env);
        Assert.Null(entry.MainBGM);
        Assert.Null(scene.asset);
    }
}
