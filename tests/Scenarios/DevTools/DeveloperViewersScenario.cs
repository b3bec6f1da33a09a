using Desktop.Services;
using Engine;
using Engine.Immediate;
using Scenarios.Runner;
using SceneUnitTest;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.DevTools;

/// <summary>
/// The developer scenes, each started as `--developer-scene NAME` starts it: the in-game unit tests run their sample
/// case to the end and report it in green.
/// </summary>
public sealed class DeveloperViewersScenario : Scenario
{
    public override string Name => "developer-viewers";

    public override string Description => "starts the developer scenes and drives the viewers and the in-game tests";

    public override async Task Run(ScenarioContext context)
    {
        await UnitTests(context);
        await HttpTests(context);
    }

    private static GuiControl? Control(string kind, string text) =>
        Gui.controls.FirstOrDefault(control => control.kind == kind && control.text == text) is { text: not null } found
            ? found
            : null;

    private static async Task Press(ScenarioContext context, string label)
    {
        await context.Until(() => Control("button", label) is not null, "the button " + label);
        await context.Click(Control("button", label)!.Value.rect.center);
    }

    // The test page signs in as the game does, then echoes the test request and shows the answer line by line.
    private static Task HttpTests(ScenarioContext context)
    {
        var heard = new List<string>();
        return LogListening.While(message => heard.Add(message.text), () => HttpTests(context, heard));
    }

    private static async Task HttpTests(ScenarioContext context, List<string> heard)
    {
        var (_, services) = await Start(context, serviceOpen: true, developerScene: HttpTestScene.Name);
        var page = EngineObject.FindComponent<HttpTest>()!;
        await context.Until(() => GameData.instance?.start != null, "the test page's sign-in chain");
        await Press(context, HttpTest.PostTestLabel);
        await context.Until(() => page.message.Length > 0, "the echo's answer");
        var lines = page.message.Split('\n');
        ScenarioContext.Assert(
            lines.Length == 5 && lines.Contains("int_value=100") && lines.Contains("string_value=hogehoge"),
            "the answer shows its five fields with the echoed values: " + page.message
        );
        await context.Frames(2);
        await context.Checkpoint("http-test");
        await Press(context, HttpTest.ServerErrorTestLabel);
        // The bare host is no route of the API: the client's default handler reports the server's error.
        await context.Until(
            () => heard.Any(text => text.StartsWith("ServerError 4", StringComparison.Ordinal)),
            "the bare host's refusal"
        );
        await Press(context, HttpTest.ClearLabel);
        await context.Until(() => page.message.Length == 0, "the cleared outcome");
        await Leave(context, services);
    }

    private static async Task UnitTests(ScenarioContext context)
    {
        var heard = new List<string>();
        await LogListening.While(
            message => heard.Add(message.text),
            async () =>
            {
                var (_, services) = await Start(context, serviceOpen: true, developerScene: UnitTestScene.Name);
                await context.Until(() => TestRunner.instance is { IsTestFinished: true }, "the unit tests to finish");
                var suite = TestRunner.instance!.RunSuite;
                ScenarioContext.Assert(suite.Bar == TestBase.Pass, "the sample suite ends in the pass colour");
                ScenarioContext.Assert(
                    heard.Contains("[UnitTest]Test Success! TestCount:2"),
                    "the run logs its success line with both sample tests"
                );
                await context.Frames(2);
                ScenarioContext.Assert(
                    Gui.controls.Any(control => control.kind == "label" && control.text == nameof(Test1))
                        && Gui.controls.Any(control => control.kind == "label" && control.text == "Samples"),
                    "the result view lists the suite and its test case"
                );
                await context.Checkpoint("unit-tests");
                await Leave(context, services);
            }
        );
    }

    // Each scene starts as the program's first: the one before goes whole, its kernel with it.
    private static async Task Leave(ScenarioContext context, LocalServices services)
    {
        var scene = Scenes.activeScene;
        await Stop(context, services);
        if (Kernel.I is { } kernel)
            EngineObject.DestroyImmediate(kernel.sceneObject);
        foreach (var root in scene.GetRootObjects())
            EngineObject.DestroyImmediate(root);
        await context.Frames(1);
    }
}
