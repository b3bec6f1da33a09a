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
                await Stop(context, services);
            }
        );
    }
}
