namespace Scenarios.Runner;

/// <summary>How a scenario's result is printed; the headings are what the runner's self-tests look for.</summary>
public static class ScenarioReport
{
    public static string Heading(FailureKind kind) =>
        kind switch
        {
            FailureKind.Assertion => "assertion failed",
            FailureKind.LoggedError => "an error was logged",
            FailureKind.Stall => "stalled",
            FailureKind.Crash => "the scenario threw",
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };

    public static void Failed(
        TextWriter output,
        string scenario,
        ScenarioFailure failure,
        int frame,
        string? dataFolder
    )
    {
        // The verdict's line carries the gist too: a long log that is cut short still shows what went wrong.
        output.WriteLine($"FAIL {scenario}: {Heading(failure.Kind)} at frame {frame}: {Gist(failure.Message)}");
        output.WriteLine($"  {failure.Message}");
        if (dataFolder is not null)
            output.WriteLine($"  data folder kept at {dataFolder}");
    }

    private static string Gist(string message)
    {
        var line = message.AsSpan().Trim();
        var end = line.IndexOfAny('\r', '\n');
        if (end >= 0)
            line = line[..end];
        return line.Length <= GistLength ? line.ToString() : string.Concat(line[..GistLength], "…");
    }

    private const int GistLength = 240;

    public static void Passed(TextWriter output, string scenario, int frame) =>
        output.WriteLine($"PASS {scenario} ({frame} frames)");
}
