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
        using var content = SharedContent.Build(output);
        if (content is null)
        {
            output.WriteLine($"Scenarios: 0 passed, {scenarios.Count} failed");
            return 1;
        }
        Parallel.ForEach(scenarios, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, parallel) }, scenario =>
        {
            var settings = shortForms && scenario.Long ? scenario.ShortForm : null;
            var (exitCode, text) = RunChild(scenario, childArguments?.Invoke(scenario) ?? [], settings, content.Folder);
            var ok = scenario.ExpectedFailure is null ? exitCode == 0 : FailedAsExpected(scenario, exitCode, text);
            lock (gate)
            {
                var verdict = ok ? "PASS" : "FAIL";
                var expectation = scenario.ExpectedFailure is null
                    ? ""
                    : $" (expected to fail: {scenario.ExpectedFailure})";
                var form = settings is null ? "" : " (short form)";
                output.WriteLine($"{verdict} {scenario.Name}{form}{expectation}");
                if (!ok || scenario.ExpectedFailure is not null)
                    output.Write(Indent(text));
                if (ok)
                    passed++;
                else
                    failed++;
            }
        });
        output.WriteLine($"Scenarios: {passed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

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
