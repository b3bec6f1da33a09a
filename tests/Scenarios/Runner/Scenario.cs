namespace Scenarios.Runner;

/// <summary>
/// One thing a player does, from a fresh data folder to an assertion. The body awaits the context's waits, which
/// the runner completes from its frame loop, so a scenario reads top to bottom like the player's session.
/// </summary>
public abstract class Scenario
{
    public abstract string Name { get; }

    public abstract string Description { get; }

    /// <summary>Set on the runner's self-tests: the scenario passes in a full run only if it fails this way.</summary>
    public virtual FailureKind? ExpectedFailure => null;

    /// <summary>Needs a real window on a display (run with --window); full headless runs leave it out.</summary>
    public virtual bool NeedsWindow => false;

    /// <summary>Takes many minutes: full runs (and CI) take it whole, a quick run (--short) its short form or nothing.</summary>
    public virtual bool Long => false;

    /// <summary>
    /// A long scenario's short form: the settings (environment variables) under which it runs in a few minutes, for
    /// a quick run. Null leaves a long scenario out of quick runs.
    /// </summary>
    public virtual IReadOnlyDictionary<string, string>? ShortForm => null;

    /// <summary>A benchmark: what it prints (its figures beside their targets) is shown by a pooled run even when it passes.</summary>
    public virtual bool PrintsFigures => false;

    /// <summary>
    /// Whether its frames are drawn when it runs headless without pictures. A scenario that only plays and reads no
    /// pixels turns this off: a frame is then drawn only when it captures one.
    /// </summary>
    public virtual bool Drawn => true;

    /// <summary>
    /// Errors the game logs on purpose along this scenario's road, each by its exact text (an exception's logged text
    /// is its type, a colon and its message). They are reported and do not fail the run; any other error does.
    /// </summary>
    public virtual IReadOnlyCollection<string> ExpectedErrors => [];

    public abstract Task Run(ScenarioContext context);

    /// <summary>A whole number above zero from the environment variable <paramref name="name"/>, else the fallback.</summary>
    protected static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var value) && value > 0 ? value : fallback;
}
