using Engine;
using Scenarios.Runner;
using Scenarios.Smoke;

namespace Scenarios.SelfTest;

/// <summary>The runner's own check: an error the scenario declares, by its exact text, is reported and passes.</summary>
public sealed class ExpectedErrorSelfTestScenario : Scenario
{
    public const string Declared = "the lamp was lit on purpose without oil";

    public override string Name => "selftest-expected-error";

    public override string Description => "logs the one error it declares (must pass)";

    public override IReadOnlyCollection<string> ExpectedErrors => [Declared];

    public override async Task Run(ScenarioContext context)
    {
        SmokeScene.Build();
        Log.Error(Declared);
        await context.Frames(10);
    }
}

/// <summary>The runner's own check: an error that only holds a declared text is not the declared error and fails.</summary>
public sealed class UndeclaredErrorSelfTestScenario : Scenario
{
    public override string Name => "selftest-undeclared-error";

    public override string Description =>
        "logs a declared error with more text after it (must fail on the logged error)";

    public override FailureKind? ExpectedFailure => FailureKind.LoggedError;

    public override IReadOnlyCollection<string> ExpectedErrors => [ExpectedErrorSelfTestScenario.Declared];

    public override async Task Run(ScenarioContext context)
    {
        SmokeScene.Build();
        Log.Error(ExpectedErrorSelfTestScenario.Declared + ", twice");
        await context.Frames(10);
    }
}
