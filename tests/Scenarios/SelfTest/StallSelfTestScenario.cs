using Scenarios.Runner;
using Scenarios.Smoke;

namespace Scenarios.SelfTest;

/// <summary>The runner's own check: a wait that never comes true must fail as a stall, not hang.</summary>
public sealed class StallSelfTestScenario : Scenario
{
    public override string Name => "selftest-stall";

    public override string Description => "waits for a tap nobody makes (must fail as a stall)";

    public override FailureKind? ExpectedFailure => FailureKind.Stall;

    public override async Task Run(ScenarioContext context)
    {
        var scene = SmokeScene.Build();
        await context.Until(() => scene.Button.clicks > 0, "a tap that nobody makes", budgetFrames: 120);
    }
}
