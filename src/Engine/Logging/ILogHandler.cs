namespace Engine;

/// <summary>
/// Where <see cref="Log"/> sends its messages. The default handler raises <see cref="Log.messageLogged"/>; a program
/// may put another in <see cref="Log.logHandler"/> to reroute or silence everything (keep the old one to restore it).
/// </summary>
public interface ILogHandler
{
    /// <summary>One message: <paramref name="format"/> with <paramref name="args"/>, formatted invariantly.</summary>
    void LogFormat(LogLevel logType, EngineObject? context, string format, params object?[] args);

    void LogException(Exception exception, EngineObject? context);
}
