using Engine;
using Scenarios.Runner;
using Scenarios.Smoke;

namespace Scenarios.SelfTest;

/// <summary>The runner's own check: an error logged by the game fails the scenario, even if every wait succeeds.</summary>
public sealed class LoggedErrorSelfTestScenario : Scenario
{
    public override string Name => "selftest-logged-error";

    public override string Description => "a behaviour throws in its update (must fail on the logged error)";

    public override FailureKind? ExpectedFailure => FailureKind.LoggedError;

    public override async Task Run(ScenarioContext context)
    {
        var scene = SmokeScene.Build();
        scene.Root.AddComponent<FaultyBehaviour>();
        await context.Frames(10);
    }

    private sealed class FaultyBehaviour : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("the lamp's wick is missing");
    }
}
