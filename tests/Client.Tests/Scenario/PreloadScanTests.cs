using ContentCompiler.Scripts;
using Velloq;

namespace Client.Tests.Scenario;

/// <summary>What the scene loader reads from a compiled scene and library before the scene starts.</summary>
public class PreloadScanTests
{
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

        var calls = ScenarioPreloadScanner.GetAssetDependencies(scene, library, env);

        Assert.Equal(
            ["character_in rio in_left", "character_in sera in_right", "character_in gald in_fade", "bgm story_dusk"],
            calls.Select(call => call.Name + " " + string.Join(" ", call.Arguments.Select(a => a.sval))).ToList()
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

        Assert.Empty(Names(library));
        Assert.Equal(["wait", "r", "say"], Names(scene));
    }
}
