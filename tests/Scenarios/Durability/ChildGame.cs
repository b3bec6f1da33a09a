using System.Diagnostics;
using Scenarios.Runner;

namespace Scenarios.Durability;

/// <summary>
/// The game in a process of its own, playing <see cref="RoadToHomeScenario"/> on a given data folder: its output, the
/// moments at which it marked each step, and a kill (the system's, which the process cannot see coming).
/// </summary>
internal sealed class ChildGame : IDisposable
{
    private readonly Process process;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly List<(string step, TimeSpan at)> marks = [];
    private readonly System.Text.StringBuilder output = new();
    private readonly TaskCompletionSource outputClosed = new();
    private readonly TaskCompletionSource errorsClosed = new();

    private ChildGame(Process process) => this.process = process;

    /// <summary>The content build every child starts on; set once by the parent.</summary>
    public static string? Content { get; set; }

    public static ChildGame Start(
        string dataFolder,
        int quests = 0,
        string? expectedError = null,
        bool tutorialCleared = false,
        IReadOnlyDictionary<string, string>? settings = null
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
            start.ArgumentList.Add(typeof(ChildGame).Assembly.Location);
        start.ArgumentList.Add("road-to-home");
        start.ArgumentList.Add("--data");
        start.ArgumentList.Add(dataFolder);
        if (StateCoverage.ChildFile() is { } states)
        {
            start.ArgumentList.Add(StateCoverage.FileOption);
            start.ArgumentList.Add(states);
        }
        if (expectedError is not null)
        {
            start.ArgumentList.Add(ScenarioRunner.ExpectedErrorOption);
            start.ArgumentList.Add(expectedError);
        }
        start.Environment[RoadToHomeScenario.QuestsSetting] = quests.ToString(
            System.Globalization.CultureInfo.InvariantCulture
        );
        if (tutorialCleared)
            start.Environment[RoadToHomeScenario.TutorialClearedSetting] = "1";
        if (Content is not null)
            start.Environment[Boot.BootSteps.BuiltContentSetting] = Content;
        foreach (var (name, value) in settings ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        var process = new Process { StartInfo = start };
        var child = new ChildGame(process);
        process.OutputDataReceived += (_, line) => child.Take(line.Data, child.outputClosed);
        process.ErrorDataReceived += (_, line) => child.Take(line.Data, child.errorsClosed);
        if (!process.Start())
            throw new InvalidOperationException("the game's process did not start");
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return child;
    }

    /// <summary>Ended, and all it wrote has been read.</summary>
    public bool Ended => process.HasExited && outputClosed.Task.IsCompleted && errorsClosed.Task.IsCompleted;

    public int ExitCode => process.ExitCode;

    public TimeSpan Elapsed => clock.Elapsed;

    public string Output
    {
        get
        {
            lock (output)
                return output.ToString();
        }
    }

    /// <summary>When the first step starting with <paramref name="step"/> was marked, or null if it was not (yet).</summary>
    public TimeSpan? MarkedAt(string step)
    {
        lock (output)
            foreach (var (marked, at) in marks)
                if (marked.StartsWith(step, StringComparison.Ordinal))
                    return at;
        return null;
    }

    /// <summary>Every step marked so far, in order.</summary>
    public IReadOnlyList<string> Steps
    {
        get
        {
            lock (output)
                return marks.Select(mark => mark.step).ToArray();
        }
    }

    /// <summary>Each step marked so far that a next one followed, with the time until that next one.</summary>
    public IReadOnlyList<(string step, TimeSpan length)> Spans
    {
        get
        {
            lock (output)
                return marks.Zip(marks.Skip(1), (mark, next) => (mark.step, next.at - mark.at)).ToArray();
        }
    }

    /// <summary>Ends the process at once (SIGKILL), as a crash, a power cut or the system's own kill would.</summary>
    public void Kill()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    private void Take(string? line, TaskCompletionSource closed)
    {
        if (line is null)
        {
            closed.TrySetResult();
            return;
        }
        lock (output)
        {
            output.AppendLine(line);
            if (line.StartsWith(RoadToHomeScenario.MarkPrefix, StringComparison.Ordinal))
            {
                marks.Add((line[RoadToHomeScenario.MarkPrefix.Length..], clock.Elapsed));
                // Followed as it happens: a long run shows where each of its games is.
                Console.Out.WriteLine($"    {process.Id} {clock.Elapsed.TotalSeconds, 6:0.0} s {line}");
            }
        }
    }
}
