using Scenarios.SelfTest;
using Scenarios.Smoke;

namespace Scenarios.Runner;

/// <summary>Every scenario, by name. A closed list: a scenario is run only if it is registered here.</summary>
public static class ScenarioCatalog
{
    public static IReadOnlyList<Scenario> All { get; } =
    [
        new EngineSmokeScenario(),
        new WindowSmokeScenario(),
        new StallSelfTestScenario(),
        new LoggedErrorSelfTestScenario(),
    ];

    public static Scenario? Find(string name) => All.FirstOrDefault(scenario => scenario.Name == name);
}
