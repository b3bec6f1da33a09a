using Engine;
using Engine.Desktop;
using Engine.Desktop.Window;

namespace Desktop.Startup;

/// <summary>
/// Start-up and shut-down of the program: the data folder, its lock, the log, then the game in its window.
/// Problems the user can fix end with one sentence and a non-zero exit: on standard error, in the log once there is
/// one, and in a window of its own that the player sees; anything else leaves a log and says where.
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
            // A folder that cannot be made has no room for a log either.
            return Refuse(
                options,
                null,
                unusable.DiskFull
                    ? DiskFull(unusable, options.DataFolder)
                    : new Refusal(
                        ExitCode.DataFolderUnusable,
                        $"{unusable.Message.TrimEnd('.')}; choose another with --data DIR.",
                        RefusalTexts.DataFolderUnusable,
                        options.DataFolder
                    )
            );
        }
        DataFolderLock? folderLock;
        try
        {
            folderLock = DataFolderLock.TryAcquire(options.DataFolder);
        }
        catch (DataFolderException full) when (full.DiskFull)
        {
            // A disk with no room for the lock has none for a log either.
            return Refuse(options, null, DiskFull(full, options.DataFolder));
        }
        catch (DataFolderException unusable)
        {
            // No copy of the game can hold a lock that is not a file, so the log is this run's to write.
            var lockFile = Path.Combine(options.DataFolder, DataFolderLock.FileName);
            using var refused = new GameLog(options.DataFolder);
            return Refuse(
                options,
                refused,
                new Refusal(
                    ExitCode.DataFolderUnusable,
                    unusable.Message,
                    Directory.Exists(lockFile) ? RefusalTexts.LockIsFolder : RefusalTexts.LockUnwritable,
                    lockFile
                ),
                unusable
            );
        }
        using var taken = folderLock;
        // The log is the running copy's: this one neither moves it aside nor writes into it.
        if (folderLock is null)
            return Refuse(
                options,
                null,
                new Refusal(
                    ExitCode.AlreadyRunning,
                    $"The game is already running on {options.DataFolder}; close it first, or use another folder with --data DIR.",
                    RefusalTexts.AlreadyRunning,
                    options.DataFolder
                )
            );
        using var log = new GameLog(options.DataFolder);
        var crash = new CrashReport(log);
        crash.Attach();
        try
        {
            log.Logger.Information("Starting with data folder {Folder}", options.DataFolder);
            return GameSession.Run(options, log);
        }
        catch (Exception error) when (Refused(error, log.FilePath) is { } refusal)
        {
            return Refuse(options, log, refusal, error);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            crash.Report(error);
            return ExitCode.Crashed;
        }
    }

    private static Refusal DiskFull(DataFolderException full, string folder) =>
        new(
            ExitCode.DiskFull,
            $"{full.Message.TrimEnd('.')}; free some space on it and start the game again.",
            RefusalTexts.DiskFull,
            Path.GetFullPath(folder)
        );

    /// <summary>
    /// The refusal that a failure of the game's session the user can mend ends in, or null for any other failure;
    /// <paramref name="logFile"/> is the log that a failure told only there sends the user to.
    /// </summary>
    public static Refusal? Refused(Exception error, string logFile) =>
        error switch
        {
            ContentMissingException missing => new(
                ExitCode.ContentMissing,
                missing.Message,
                RefusalTexts.ContentMissing,
                missing.Folder
            ),
            ContentDamagedException damaged => new(
                ExitCode.ContentDamaged,
                damaged.Message,
                Nemor.StartupFailure.DamagedContentInGame(damaged.File),
                damaged.File
            ),
            Services.RemoteServerSettingsException settings => new(
                ExitCode.ServerSettingsMissing,
                settings.Message,
                RefusalTexts.ServerSettingsMissing,
                Settings.filePath
            ),
            Server.Hosting.ServerDataDamagedException damaged => new(
                ExitCode.ServerDataDamaged,
                $"{damaged.Message}: put back a copy of it, or start anew in another folder with --data DIR.",
                RefusalTexts.ServerDataDamaged,
                damaged.File
            ),
            Server.Hosting.ServerDatabaseMissingException missing => new(
                ExitCode.ServerDataDamaged,
                $"{missing.Message}: put back a copy of it, or start anew in another folder with --data DIR.",
                RefusalTexts.ServerDatabaseMissing,
                missing.File
            ),
            Services.ServerFilesGoneException gone => new(
                ExitCode.ServerDataDamaged,
                gone.Message,
                RefusalTexts.ServerFilesGone,
                gone.Database
            ),
            Server.Hosting.ServerDiskFullException full => new(
                ExitCode.DiskFull,
                full.Message + ".",
                RefusalTexts.DiskFull,
                full.Folder
            ),
            PlatformUnavailableException unavailable => new(
                ExitCode.PlatformUnavailable,
                unavailable.Message,
                RefusalTexts.PlatformUnavailable
            ),
            // A start the game refused over a file of the built content is that content damaged, as its index is.
            GameStartFailedException failed => failed.File.Length > 0
                ? new(
                    ExitCode.ContentDamaged,
                    failed.Message,
                    Nemor.StartupFailure.DamagedContentInGame(failed.File),
                    failed.File
                )
                : new(ExitCode.StartupFailed, failed.Message, RefusalTexts.StartupFailed, logFile),
            _ => null,
        };

    /// <summary>
    /// Tells a refused start: its sentence on standard error, the same with its exit code in the log (when this run
    /// has one), then in the refusal window until the player closes it, where a player can see one.
    /// </summary>
    private static int Refuse(GameOptions options, GameLog? log, Refusal refusal, Exception? error = null)
    {
        Console.Error.WriteLine(refusal.Sentence);
        if (log is not null)
        {
            // The platform's own words on a failed window stay in the log, beside the sentence the player reads.
            var detail = error is PlatformUnavailableException { Detail.Length: > 0 } unavailable
                ? $" ({unavailable.Detail})"
                : "";
            log.FileOnly.Error(
                error
                    is DataFolderException
                        or ContentDamagedException
                        or Server.Hosting.ServerDataDamagedException
                        or Server.Hosting.ServerDatabaseMissingException
                        or Server.Hosting.ServerDiskFullException
                    ? error
                    : null,
                "{Sentence}{Detail} (exit code {Code})",
                refusal.Sentence,
                detail,
                refusal.Code
            );
        }
        if (options.RefusalWindow)
        {
            using var picture = new RefusalPicture(refusal.Told, refusal.File);
            if (!NoticeWindow.Show(GameSession.Title, picture))
                log?.Logger.Information("No display to show the refusal on: it was told on standard error only");
        }
        return refusal.Code;
    }
}
