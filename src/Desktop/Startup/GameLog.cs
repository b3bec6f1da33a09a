using Serilog;
using Serilog.Core;
using Serilog.Events;
using Serilog.Filters;

namespace Desktop.Startup;

/// <summary>
/// The program's log: every message to a file in the data folder, warnings and worse also to standard error.
/// The previous run's file is kept beside it, so the log of a crash survives one restart.
/// </summary>
public sealed class GameLog : IDisposable
{
    public const string FolderName = "logs";
    public const string FileName = "game.log";
    public const string PreviousFileName = "game.previous.log";

    private const string FileTemplate = "{Timestamp:HH:mm:ss.fff} [{Level:u3}] {Message:lj}{NewLine}{Exception}";
    private const string ConsoleTemplate = "[{Level:u3}] {Message:lj}{NewLine}{Exception}";

    private const string ToldProperty = "AlreadyTold";

    private readonly Logger logger;

    public string FilePath { get; }

    public GameLog(string dataFolder)
    {
        var folder = Path.Combine(dataFolder, FolderName);
        Directory.CreateDirectory(folder);
        // The log may name the player and the server's refusals: its user's alone, like the rest of the data folder.
        Engine.OwnerOnly.Restrict(folder);
        FilePath = Path.Combine(folder, FileName);
        if (File.Exists(FilePath))
            File.Move(FilePath, Path.Combine(folder, PreviousFileName), overwrite: true);
        Engine.OwnerOnly.RestrictFile(Path.Combine(folder, PreviousFileName));
        logger = new LoggerConfiguration()
            .MinimumLevel.Debug()
            .WriteTo.File(
                FilePath,
                outputTemplate: FileTemplate,
                formatProvider: System.Globalization.CultureInfo.InvariantCulture
            )
            .WriteTo.Logger(console =>
                console
                    .Filter.ByExcluding(Matching.WithProperty(ToldProperty))
                    .WriteTo.Console(
                        restrictedToMinimumLevel: LogEventLevel.Warning,
                        outputTemplate: ConsoleTemplate,
                        standardErrorFromLevel: LogEventLevel.Verbose,
                        formatProvider: System.Globalization.CultureInfo.InvariantCulture
                    )
            )
            .CreateLogger();
        Engine.OwnerOnly.RestrictFile(FilePath);
    }

    public ILogger Logger => logger;

    /// <summary>Logs to the file only: for problems the program also tells the user in its own words.</summary>
    public ILogger FileOnly => logger.ForContext(ToldProperty, true);

    public void Dispose() => logger.Dispose();
}
