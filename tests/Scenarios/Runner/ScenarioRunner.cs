using Engine;
using Engine.Desktop;

namespace Scenarios.Runner;

/// <summary>
/// Runs one scenario in this process: a fresh data folder, the engine on virtual time, frames until the scenario's
/// body ends. Fails on an assertion, on any logged error, on a stall, or when the window is closed.
/// </summary>
public sealed class ScenarioRunner(Scenario scenario, ScenarioOptions options, TextWriter output)
{
    /// <summary>Every scenario draws the same random numbers on every run.</summary>
    public const int Seed = 20261228;

    /// <summary>Names a text: logged errors holding it are expected (see <see cref="ScenarioOptions.ExpectedError"/>).</summary>
    public const string ExpectedErrorOption = "--expected-error";

    /// <summary>Shaders that exist only to check the graphics device.</summary>
    public static string TestShaders => Path.Combine(AppContext.BaseDirectory, "TestShaders");

    private readonly List<string> transcript = [];
    private ScenarioFailure? loggedError;

    public int Run()
    {
        var given = options.DataFolder is not null;
        var dataFolder = given
            ? Path.GetFullPath(options.DataFolder!)
            : Directory.CreateTempSubdirectory($"scenario-{scenario.Name}-").FullName;
        DataFolders.Use(dataFolder);
        using var host = new DesktopHost(
            new DesktopHostOptions
            {
                Title = $"Scenario: {scenario.Name}",
                Offscreen = !options.Window,
                VirtualTime = true,
                // Sound is mixed and pulled as in the game, into a device that plays nothing.
                AudioDriver = "dummy",
                ShaderFolders = [DesktopHostOptions.EngineShaders, TestShaders],
            }
        );
        Log.messageLogged += Record;
        ScenarioHooks.ActiveStatePath ??= StateCoverage.ActivePath;
        using var states = options.StatesFile is null ? null : StateCoverage.Record(options.StatesFile);
        RandomSource.shared.Reseed(Seed);
        // The device's clock starts at the computer's, as the program's does: the local server checks signed times.
        Corvel.NativeUtilities.SystemTime.startedAtUtc = TimeProvider.System.GetUtcNow().UtcDateTime;
        var context = new ScenarioContext(host, dataFolder, options);
        host.Engine.ioPending = () => context.OutsideWorkPending;
        host.FrameDrawn += context.OnFrameDrawn;
        try
        {
            var failure = Drive(host, context);
            if (failure is null)
            {
                ScenarioReport.Passed(output, scenario.Name, context.Frame);
                if (!given)
                    Directory.Delete(dataFolder, recursive: true);
                return ScenarioExitCode.Passed;
            }
            foreach (var line in transcript)
                output.WriteLine($"  | {line}");
            ScenarioReport.Failed(
                output,
                scenario.Name,
                failure,
                context.Frame,
                options.DiscardData ? null : dataFolder
            );
            if (options.DiscardData && !given)
                Directory.Delete(dataFolder, recursive: true);
            return ScenarioExitCode.Failed;
        }
        finally
        {
            host.FrameDrawn -= context.OnFrameDrawn;
            Log.messageLogged -= Record;
        }
    }

    private ScenarioFailure? Drive(DesktopHost host, ScenarioContext context)
    {
        var body = Start(context);
        // In a window the frames are shown at 60 a second of real time, as in the game, so a person can follow them.
        if (options.Window)
            host.Pacer = new FramePacer(EngineHost.FrameDelta);
        var drawAll = scenario.Drawn || options.Window || options.ShotsFolder is not null;
        while (!body.IsCompleted && loggedError is null)
        {
            if (host.QuitRequested)
                return Refused()
                    ?? new ScenarioFailure(FailureKind.Assertion, "the window was closed before the scenario ended");
            if (!context.Waiting)
                return new ScenarioFailure(
                    FailureKind.Crash,
                    "the scenario awaited something that is not a scenario wait"
                );
            host.Engine.drawsFrames = drawAll || context.Capturing;
            host.Step();
            context.AfterFrame();
        }
        return loggedError ?? Outcome(body);
    }

    /// <summary>What a scenario whose game refused its start fails with: the refusal's exit code first.</summary>
    public static string RefusedStart(int code) => $"the game refused its start (exit code {code})";

    // A start the client refused ends the game's window: told as the program tells it, in both its languages.
    private static ScenarioFailure? Refused()
    {
        const string log = "the game's log";
        if (Desktop.Startup.GameSession.StartFailure(log) is not { } failed)
            return null;
        var refusal = Desktop.Startup.GameProgram.Refused(failed, log)!;
        return new ScenarioFailure(
            FailureKind.Assertion,
            $"{RefusedStart(refusal.Code)}: {refusal.Sentence}\n  The refusal window says: {refusal.Told}"
        );
    }

    /// <summary>Starts the body; its first wait is set before this returns, since nothing else runs in between.</summary>
    private Task Start(ScenarioContext context)
    {
        try
        {
            return scenario.Run(context);
        }
        catch (Exception error)
        {
            return Task.FromException(error);
        }
    }

    private static ScenarioFailure? Outcome(Task body)
    {
        if (!body.IsFaulted)
            return null;
        var error = body.Exception!.InnerException ?? body.Exception;
        return error as ScenarioFailure ?? new ScenarioFailure(FailureKind.Crash, error.ToString());
    }

    private void Record(LogMessage message)
    {
        transcript.Add($"{message.level}: {message.text}");
        if (
            message.level >= LogLevel.Error
            && (
                options.ExpectedError is { Length: > 0 } expected
                    && message.text.Contains(expected, StringComparison.Ordinal)
                || scenario.ExpectedErrors.Contains(message.text)
            )
        )
        {
            output.WriteLine($"  reported: {message.text}");
            return;
        }
        if (message.level >= LogLevel.Error && loggedError is null)
            loggedError = new ScenarioFailure(
                FailureKind.LoggedError,
                $"{message.exception?.ToString() ?? message.text}\n  states: {StateCoverage.ActivePath()}{(message.exception is null ? LoggedFrom() : "")}"
            );
    }

    // Where an error without an exception was logged: the game's own frames, from the one that called the log, up to
    // the frame loop (a random run such as the monkey's is found again from these and the states).
    private static string LoggedFrom()
    {
        var frames = Environment
            .StackTrace.Split('\n')
            .Select(line => line.Trim())
            .SkipWhile(line => !line.StartsWith("at Engine.Log.", StringComparison.Ordinal))
            .SkipWhile(line => line.StartsWith("at Engine.Log.", StringComparison.Ordinal))
            .TakeWhile(line => !line.StartsWith("at Engine.FrameLoop.", StringComparison.Ordinal))
            .Where(line => !line.StartsWith("at System.Reflection.", StringComparison.Ordinal))
            .Take(16)
            .ToArray();
        return frames.Length == 0 ? "" : "\n  logged from:\n    " + string.Join("\n    ", frames);
    }
}
