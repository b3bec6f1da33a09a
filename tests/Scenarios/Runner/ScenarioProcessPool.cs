using System.Collections.Concurrent;
using System.Diagnostics;

namespace Scenarios.Runner;

/// <summary>
/// Runs scenarios each in a process of its own (the client keeps its state in statics), several at a time, and
/// prints each one's output in one block when it ends.
/// </summary>
public static class ScenarioProcessPool
{
    /// <summary>Tells a child to remove its data folder even though it fails: self-tests fail on purpose.</summary>
    public const string DiscardDataOption = "--discard-data";

    public static int Run(
        IReadOnlyList<Scenario> scenarios,
        int parallel,
        TextWriter output,
        Func<Scenario, IEnumerable<string>>? childArguments = null,
        bool shortForms = false
    )
    {
        var passed = 0;
        var failed = 0;
        var gate = new object();
        var passedOnSecondRun = new List<string>();
        using var content = SharedContent.Build(output);
        if (content is null)
        {
            output.WriteLine($"Scenarios: 0 passed, {scenarios.Count} failed");
            return 1;
        }
        // Each free slot takes the next scenario in turn: split into fixed ranges up front, one slot would be left
        // running the last few one after another while the others stand idle.
        var queue = Partitioner.Create(scenarios, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(queue, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, parallel) }, scenario =>
        {
            var settings = shortForms && scenario.Long ? scenario.ShortForm : null;
            var arguments = childArguments?.Invoke(scenario).ToArray() ?? [];
            var clock = Stopwatch.StartNew();
            var (exitCode, text) = RunChild(scenario, arguments, settings, content.Folder);
            var ok = scenario.ExpectedFailure is null ? exitCode == 0 : FailedAsExpected(scenario, exitCode, text);
            // A scenario that failed runs once more: one that passes then is reported with its first run's failure,
            // so a fault that shows only now and then is still seen, while the run as a whole goes on.
            string? firstRun = null;
            if (!ok && scenario.ExpectedFailure is null)
            {
                firstRun = text;
                (exitCode, text) = RunChild(scenario, arguments, settings, content.Folder);
                ok = exitCode == 0;
            }
            lock (gate)
            {
                var verdict = ok ? "PASS" : "FAIL";
                var expectation = scenario.ExpectedFailure is null
                    ? ""
                    : $" (expected to fail: {scenario.ExpectedFailure})";
                var form = settings is null ? "" : " (short form)";
                var second = firstRun is null ? "" : " (second run)";
                output.WriteLine(
                    $"{verdict} {scenario.Name}{form}{expectation}{second} ({clock.Elapsed.TotalSeconds:0} s)"
                );
                if (firstRun is not null)
                    output.Write(Indent(FirstRunVerdicts(firstRun)));
                if (!ok || scenario.ExpectedFailure is not null || scenario.PrintsFigures)
                    output.Write(Indent(text));
                if (ok)
                    passed++;
                else
                    failed++;
                if (ok && firstRun is not null)
                    passedOnSecondRun.Add(scenario.Name);
            }
        });
        output.WriteLine($"Scenarios: {passed} passed, {failed} failed");
        if (passedOnSecondRun.Count > 0)
            output.WriteLine($"Passed only on a second run: {string.Join(", ", passedOnSecondRun.Order())}");
        return failed == 0 ? 0 : 1;
    }

    // The verdict lines of a failed first run, named as such: they are not the run's verdict.
    private static string FirstRunVerdicts(string text) =>
        string.Concat(
            text.Split('\n')
                .Select(line => line.TrimStart())
                .Where(line => line.StartsWith("FAIL ", StringComparison.Ordinal))
                .Select(line => "first run: " + line["FAIL ".Length..] + "\n")
        );

    /// <summary>A runner self-test passes when its child fails, and fails the way it was meant to.</summary>
    private static bool FailedAsExpected(Scenario scenario, int exitCode, string text) =>
        exitCode == ScenarioExitCode.Failed && text.Contains(ScenarioReport.Heading(scenario.ExpectedFailure!.Value));

    private static (int exitCode, string output) RunChild(
        Scenario scenario,
        IEnumerable<string> extra,
        IReadOnlyDictionary<string, string>? settings,
        string contentFolder
    )
    {
        var start = new ProcessStartInfo
        {
            FileName = Environment.ProcessPath ?? "dotnet",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
            start.ArgumentList.Add(typeof(ScenarioProcessPool).Assembly.Location);
        start.ArgumentList.Add(scenario.Name);
        if (scenario.ExpectedFailure is not null)
            start.ArgumentList.Add(DiscardDataOption);
        foreach (var argument in extra)
            start.ArgumentList.Add(argument);
        start.Environment[Boot.BootSteps.BuiltContentSetting] = contentFolder;
        foreach (var (name, value) in settings ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        using var process = Process.Start(start)
            ?? throw new InvalidOperationException("could not start a scenario process");
        var standardError = process.StandardError.ReadToEndAsync();
        var standardOutput = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, standardOutput + standardError.GetAwaiter().GetResult());
    }

    private static string Indent(string text) =>
        string.Concat(text.Split('\n').Where(line => line.Length > 0).Select(line => "    " + line + "\n"));
}
