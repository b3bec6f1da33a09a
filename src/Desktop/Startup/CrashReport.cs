namespace Desktop.Startup;

/// <summary>Writes an unexpected failure to the log and tells the user where that log is.</summary>
public sealed class CrashReport(GameLog log)
{
    private int reported;

    /// <summary>Also catches failures on other threads, which would otherwise end the process without a word.</summary>
    public void Attach() =>
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Report(e.ExceptionObject as Exception);

    public void Report(Exception? error)
    {
        if (Interlocked.Exchange(ref reported, 1) == 1)
            return;
        log.FileOnly.Fatal(error, "The game stopped after an unexpected error");
        log.Dispose();
        Console.Error.WriteLine($"The game stopped after an unexpected error. The log is at {log.FilePath}");
    }
}
