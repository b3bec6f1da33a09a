using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Desktop.Services;
using Engine;
using Engine.Audio;
using Engine.Desktop;

namespace Desktop.Startup;

/// <summary>One run of the game in its window, from opening to the user closing it (or the system asking it to end).</summary>
public static class GameSession
{
    public const string Title = "Tolvarin Orbelline";

    public static int Run(GameOptions options, GameLog log)
    {
        Corvel.NativeUtilities.SystemTime.startedAtUtc = TimeProvider.System.GetUtcNow().UtcDateTime;
        // Without built content nothing is started. The local server starts on another thread while the window opens.
        GameStartup.UseContent(options.ContentFolder);
        using var bridge = new EngineLogBridge(log.Logger);
        // The settings are the game thread's: the player they name is read here, for the server to check its files
        // against (a damaged file is set aside and reported now, not mid-game).
        var settingsPlayer = options.Server is null ? LocalServices.SettingsPlayer() : "";
        // A saved game gone with the server's whole folder is asked about first: nothing is written there until then.
        // A developer scene shows no splash to ask over, and starts its server as always.
        var askFirst =
            options.Server is null
            && options.DeveloperScene is null
            && StartNotices.SavedGameGone(options.DataFolder, settingsPlayer);
        Task<LocalServices>? serverStart =
            options.Server is null && !askFirst ? Task.Run(() => StartLocalServer(options, log, settingsPlayer)) : null;
        ServicesStop? stopServices = null;
        try
        {
            return Run(options, log, serverStart, askFirst ? settingsPlayer : null, stop => stopServices = stop);
        }
        finally
        {
            if (stopServices is not null)
                stopServices.Dispose();
            else if (serverStart is not null)
                StopUnused(serverStart, log);
        }
    }

    private static int Run(
        GameOptions options,
        GameLog log,
        Task<LocalServices>? serverStart,
        string? askForPlayer,
        Action<ServicesStop?> servicesTaken
    )
    {
        using var host = new DesktopHost(new DesktopHostOptions { Title = Title, Mixer = SoundOutput.mixer });
        // Read the settings now, so that a damaged file is set aside and reported at start-up, not mid-game.
        _ = Settings.HasKey(Title);
        var (width, height) = host.Window.Size;
        log.Logger.Information(
            "Window opened at {Width}x{Height}, surface {Layout}",
            width,
            height,
            host.Window.Layout
        );
        if (host.Audio is null)
            log.Logger.Warning("No sound device ({Reason}): the game runs silently", host.AudioUnavailable);
        host.Resized += layout =>
        {
            var (w, h) = host.Window.Size;
            log.Logger.Information("Window resized to {Width}x{Height}, surface {Layout}", w, h, layout);
        };
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal => Quit(signal, host));
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, signal => Quit(signal, host));
        GameStartup.RegisterComponents();
        Application.browser = address => SystemBrowser.Open(address, log);
        // A developer scene is a developer's start too: a state tree it runs opens the debug menu, not the title.
        Nemor.DeveloperMode.enabled = options.Developer || options.DeveloperScene is not null;
        // The server must be listening, and its settings stored, before the client's first request; a question asked
        // first holds the client's services back until the server has started on the player's yes.
        Exception? heldStartFailed = null;
        if (askForPlayer is null)
            servicesTaken(UseServices(options, log, serverStart));
        else
            StartNotices.AskForNewGame(
                options.DataFolder,
                askForPlayer,
                () =>
                {
                    try
                    {
                        servicesTaken(UseServices(options, log, StartLocalServer(options, log, askForPlayer)));
                    }
                    catch (Exception failed) when (failed is not OutOfMemoryException)
                    {
                        // Told as any start that fails is, once the window has closed.
                        heldStartFailed = failed;
                        Application.Quit();
                    }
                },
                host.RequestQuit
            );
        GameStartup.CreateFirstScene(options.DeveloperScene);
        // Every run plays differently; scenarios seed the same source with a fixed number instead.
        RandomSource.shared.Reseed(RandomNumberGenerator.GetInt32(int.MaxValue));
        host.RunRealtime();
        if (heldStartFailed is not null)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(heldStartFailed);
        if (StartFailure(log.FilePath) is { } refused)
            throw refused;
        log.Logger.Information("Closed");
        return ExitCode.Ok;
    }

    /// <summary>The start the client refused, told with the log that says why; null while it refused none.</summary>
    public static GameStartFailedException? StartFailure(string logFile) =>
        Nemor.StartupFailure.failed
            ? new GameStartFailedException(
                $"The game could not start: {Nemor.StartupFailure.reason.TrimEnd('.')}. See {logFile}.",
                Nemor.StartupFailure.file
            )
            : null;

    private static Task<LocalServices> StartLocalServer(GameOptions options, GameLog log, string settingsPlayer) =>
        LocalServices.StartServerAsync(
            options.DataFolder,
            options.TablesFolder,
            options.ContentFolder,
            TimeProvider.System,
            !options.ServiceEnded,
            new ServerLogBridge(log.Logger),
            options.Developer || options.DeveloperScene is not null,
            settingsPlayer
        );

    private static ServicesStop? UseServices(GameOptions options, GameLog log, Task<LocalServices>? serverStart)
    {
        if (serverStart is null)
        {
            var remote = options.Server!;
            LocalServices.UseRemote(remote);
            log.Logger.Information("Playing against {Address}", remote);
            return null;
        }
        var services = serverStart.GetAwaiter().GetResult();
        var stop = new ServicesStop(services);
        services.Publish();
        log.Logger.Information("Local server listening on {Address}", services.Server.BaseAddress);
        return stop;
    }

    // The session ended before it took the server over (no window could open, say): the server that did
    // start is stopped; one that failed to start has nothing to stop, and the session's own error is the one told.
    private static void StopUnused(Task<LocalServices> serverStart, GameLog log)
    {
        LocalServices started;
        try
        {
            started = serverStart.GetAwaiter().GetResult();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // Its failure may be the very one the program tells (the server's files damaged or gone), or one behind
            // the session's own: the log keeps it, the terminal hears one sentence.
            log.FileOnly.Warning(error, "The local server did not start");
            return;
        }
        try
        {
            new ServicesStop(started).Dispose();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            log.Logger.Warning(error, "The local server could not be stopped after the session ended");
        }
    }

    /// <summary>A request to end from the system ends the game the way closing its window does.</summary>
    private static void Quit(PosixSignalContext signal, DesktopHost host)
    {
        signal.Cancel = true;
        host.RequestQuit();
    }
}
