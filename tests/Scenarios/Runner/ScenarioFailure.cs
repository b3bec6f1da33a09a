namespace Scenarios.Runner;

/// <summary>A scenario did not pass; <see cref="Kind"/> tells the runner's own self-tests which way it failed.</summary>
public sealed class ScenarioFailure(FailureKind kind, string message) : Exception(message)
{
    public FailureKind Kind { get; } = kind;
}
