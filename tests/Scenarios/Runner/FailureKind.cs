namespace Scenarios.Runner;

/// <summary>The ways a scenario fails; each prints under its own heading.</summary>
public enum FailureKind
{
    /// <summary>An assertion of the scenario did not hold.</summary>
    Assertion,

    /// <summary>The game logged an error or an exception.</summary>
    LoggedError,

    /// <summary>A wait's condition did not come true within its budget.</summary>
    Stall,

    /// <summary>The scenario's own code threw.</summary>
    Crash,
}
