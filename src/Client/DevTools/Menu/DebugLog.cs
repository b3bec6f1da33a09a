using Engine;

/// <summary>
/// A log handler that discards everything it is given. Nothing installs it: <see cref="Initialize"/> leaves the log's
/// handler as it is, so the game's own log goes on.
/// </summary>
public sealed class DebugLog : ILogHandler
{
    public DebugLog(ILogHandler defaultLogHandler) { }

    public ILogHandler defaultLogHandler { get; set; }

    public static void Initialize() { }

    public void LogFormat(LogLevel logType, EngineObject context, string format, params object[] args) { }

    public void LogException(Exception exception, EngineObject context) { }
}
