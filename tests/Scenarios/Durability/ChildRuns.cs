using Scenarios.Runner;

namespace Scenarios.Durability;

/// <summary>How the durability scenarios drive their child games: waits on real time, kills at a step, runs to the end.</summary>
internal static class ChildRuns
{
    // A child that takes longer than this is stuck: it is killed and the scenario fails.
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(45);

    /// <summary>Builds the content once, for every child game to start on.</summary>
    public static async Task BuildContent(ScenarioContext context)
    {
        var content = await Scenarios.Boot.BootSteps.Content(context);
        ChildGame.Content = content;
    }

    /// <summary>Waits in real time, between frames, without spinning the parent's frames as fast as they go.</summary>
    public static Task Wait(ScenarioContext context, Func<bool> condition, string what) =>
        context.Until(
            () =>
            {
                if (condition())
                    return true;
                Thread.Sleep(25);
                return false;
            },
            what,
            int.MaxValue
        );

    /// <summary>
    /// Starts the game on <paramref name="folder"/> and kills it <paramref name="delay"/> after it marks a step that
    /// starts with <paramref name="step"/>. Returns the steps it marked; a game that ends first must have passed.
    /// </summary>
    public static async Task<(bool killed, IReadOnlyList<string> steps)> KillAt(
        ScenarioContext context,
        string folder,
        int quests,
        string step,
        TimeSpan delay,
        bool tutorialCleared = false,
        IReadOnlyDictionary<string, string>? settings = null
    )
    {
        using var child = ChildGame.Start(folder, quests, tutorialCleared: tutorialCleared, settings: settings);
        await Wait(
            context,
            () =>
                child.Ended || child.Elapsed > Limit || (child.MarkedAt(step) is { } at && child.Elapsed >= at + delay),
            $"the game to reach {step} and {delay.TotalSeconds:0.0} s more"
        );
        if (child.Ended)
        {
            Passed(child, $"the game that was to be killed at {step}");
            return (false, child.Steps);
        }
        TooLong(child);
        child.Kill();
        return (true, child.Steps);
    }

    /// <summary>
    /// Starts the built program itself on <paramref name="folder"/> (it needs a display) and kills it after
    /// <paramref name="delay"/>; one that ended first must have ended well. Returns how far its log got.
    /// </summary>
    public static async Task<string> KillProgram(ScenarioContext context, string folder, TimeSpan delay)
    {
        var start = new System.Diagnostics.ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (
            var argument in new[]
            {
                Path.Combine(AppContext.BaseDirectory, "TolvarinOrbelline.dll"),
                "--data",
                folder,
                "--content",
                ChildGame.Content!,
                "--tables",
                Path.GetFullPath(Desktop.Startup.GameCommand.DefaultTablesFolder),
            }
        )
            start.ArgumentList.Add(argument);
        using var program = System.Diagnostics.Process.Start(start)!;
        var output = program.StandardOutput.ReadToEndAsync();
        var errors = program.StandardError.ReadToEndAsync();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        await Wait(context, () => program.HasExited || clock.Elapsed >= delay, "the program to run a while");
        var killed = !program.HasExited;
        if (killed)
            program.Kill(entireProcessTree: true);
        await Wait(context, () => program.HasExited && output.IsCompleted && errors.IsCompleted, "the program to end");
        if (!killed && program.ExitCode != 0)
            throw new ScenarioFailure(
                FailureKind.Assertion,
                $"the program ended by itself with {program.ExitCode}: {output.Result}{errors.Result}"
            );
        var log = Path.Combine(folder, "logs", "game.log");
        var last = File.Exists(log) ? File.ReadLines(log).LastOrDefault() ?? "" : "(no log)";
        return last.Length > 160 ? last[..160] : last;
    }

    /// <summary>Starts the game on <paramref name="folder"/> and lets it run to its end, which must be a pass.</summary>
    public static async Task<IReadOnlyList<string>> RunToEnd(
        ScenarioContext context,
        string folder,
        int quests,
        string what,
        bool tutorialCleared = false,
        IReadOnlyDictionary<string, string>? settings = null
    )
    {
        using var child = ChildGame.Start(folder, quests, tutorialCleared: tutorialCleared, settings: settings);
        await Finish(context, child, what);
        return child.Steps;
    }

    /// <summary>
    /// Plays the road once to its end on a folder of its own and returns how long each of its steps lasted, on this
    /// machine and under its load now: kills aimed within a step then land inside it, however fast the game runs.
    /// </summary>
    public static async Task<IReadOnlyList<(string step, TimeSpan length)>> Rehearse(
        ScenarioContext context,
        string folder,
        int quests,
        bool tutorialCleared,
        IReadOnlyDictionary<string, string>? settings = null
    )
    {
        Directory.CreateDirectory(folder);
        using var child = ChildGame.Start(folder, quests, tutorialCleared: tutorialCleared, settings: settings);
        await Finish(context, child, "the rehearsal of the road");
        return child.Spans;
    }

    /// <summary>The length of the first step that starts with <paramref name="step"/>, or <paramref name="fallback"/>.</summary>
    public static TimeSpan LengthOf(
        IReadOnlyList<(string step, TimeSpan length)> spans,
        string step,
        TimeSpan fallback
    ) =>
        spans.FirstOrDefault(span => span.step.StartsWith(step, StringComparison.Ordinal)) is { step: not null } found
            ? found.length
            : fallback;

    /// <summary>The player id that a run signed in as, from its marks.</summary>
    public static ulong PlayerOf(IReadOnlyList<string> steps) =>
        steps.LastOrDefault(step => step.StartsWith("player ", StringComparison.Ordinal)) is { } mark
            ? ulong.Parse(mark["player ".Length..], System.Globalization.CultureInfo.InvariantCulture)
            : throw new ScenarioFailure(FailureKind.Assertion, "the run never signed in: " + string.Join(", ", steps));

    private static async Task Finish(ScenarioContext context, ChildGame child, string what)
    {
        await Wait(context, () => child.Ended || child.Elapsed > Limit, what);
        TooLong(child);
        Passed(child, what);
    }

    private static void Passed(ChildGame child, string what)
    {
        if (child.ExitCode != 0)
            throw new ScenarioFailure(
                FailureKind.Assertion,
                $"{what} failed (exit code {child.ExitCode}):\n{child.Output}"
            );
    }

    private static void TooLong(ChildGame child)
    {
        if (child.Ended || child.Elapsed <= Limit)
            return;
        child.Kill();
        throw new ScenarioFailure(
            FailureKind.Stall,
            $"the game ran for {Limit.TotalMinutes:0} minutes; its steps: {string.Join(", ", child.Steps)}\n{child.Output}"
        );
    }
}
