namespace Scenarios.Runner;

/// <summary>How one scenario is run.</summary>
public sealed record ScenarioOptions
{
    /// <summary>In a visible window, paced at 60 frames a second so it can be watched; else off-screen and as fast as it goes.</summary>
    public bool Window { get; init; }

    /// <summary>Where checkpoint pictures go; null saves none.</summary>
    public string? ShotsFolder { get; init; }

    /// <summary>Delete the data folder even when the scenario fails (for the runner's self-tests, which fail on purpose).</summary>
    public bool DiscardData { get; init; }

    /// <summary>Where to write the class names of the states this run entered; null records none.</summary>
    public string? StatesFile { get; init; }

    /// <summary>
    /// A data folder to play on instead of a fresh one: what an earlier run (or an earlier, killed process) left in it
    /// is kept, and so is the folder afterwards. Null makes a fresh one.
    /// </summary>
    public string? DataFolder { get; init; }

    /// <summary>Logged errors that hold this text are the run's subject (a damaged file reported): written out, not failed on.</summary>
    public string? ExpectedError { get; init; }
}
