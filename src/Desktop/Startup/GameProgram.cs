using Engine;
using Engine.Desktop;

namespace Desktop.Startup;

/// <summary>
/// Start-up and shut-down of the program: the data folder, its lock, the log, then the game in its window.
/// Problems the user can fix end with one sentence and a non-zero exit; anything else leaves a log and says where.
/// </summary>
public static class GameProgram
{
    public static int Run(GameOptions options)
    {
        try
        {
            DataFolders.Use(options.DataFolder);
        }
        catch (DataFolderException unusable)
        {
            return Refuse(
                ExitCode.DataFolderUnusable,
                $"{unusable.Message.TrimEnd('.')}; choose another with --data DIR."
            );
        }
        DataFolderLock? folderLock;
        try
        {
            folderLock = DataFolderLock.TryAcquire(options.DataFolder);
        }
        catch (DataFolderException unusable)
        {
            // No copy of the game can hold a lock that is not a file, so the log is this run's to write.
            using (var refused = new GameLog(options.DataFolder))
                refused.FileOnly.Error(unusable, "{Message}", unusable.Message);
            return Refuse(ExitCode.DataFolderUnusable, unusable.Message);
        }
        using var taken = folderLock;
        if (folderLock is null)
            return Refuse(
                ExitCode.AlreadyRunning,
                $"The game is already running on {options.DataFolder}; close it first, or use another folder with --data DIR."
            );
        using var log = new GameLog(options.DataFolder);
        var crash = new CrashReport(log);
        crash.Attach();
        try
        {
            log.Logger.Information("Starting with data folder {Folder}", options.DataFolder);
            return GameSession.Run(options, log);
        }
        catch (ContentMissingException missing)
        {
            log.FileOnly.Error("{Message}", missing.Message);
            return Refuse(ExitCode.ContentMissing, missing.Message);
        }
        catch (ContentDamagedException damaged)
        {
            log.FileOnly.Error(damaged, "{Message}", damaged.Message);
            return Refuse(ExitCode.ContentDamaged, damaged.Message);
        }
        catch (Desktop.Services.RemoteServerSettingsException settings)
        {
            log.FileOnly.Error("{Message}", settings.Message);
            return Refuse(ExitCode.ServerSettingsMissing, settings.Message);
        }
        catch (Server.Hosting.ServerDataDamagedException damaged)
        {
            log.FileOnly.Error(damaged, "{Message}", damaged.Message);
            return Refuse(
                ExitCode.ServerDataDamaged,
                $"{damaged.Message}: put back a copy of it, or start anew in another folder with --data DIR."
            );
        }
        catch (Desktop.Services.ServerFilesGoneException gone)
        {
            log.FileOnly.Error("{Message}", gone.Message);
            return Refuse(ExitCode.ServerDataDamaged, gone.Message);
        }
        catch (Server.Hosting.ServerDiskFullException full)
        {
            log.FileOnly.Error(full, "{Message}", full.Message);
            return Refuse(ExitCode.DiskFull, full.Message + ".");
        }
        catch (PlatformUnavailableException unavailable)
        {
            log.FileOnly.Error("{Message} ({Detail})", unavailable.Message, unavailable.Detail);
            return Refuse(ExitCode.PlatformUnavailable, unavailable.Message);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            crash.Report(error);
            return ExitCode.Crashed;
        }
    }

    private static int Refuse(int code, string sentence)
    {
        Console.Error.WriteLine(sentence);
        return code;
    }
}
