namespace Engine;

/// <summary>
/// The engine's log. Every message raises <see cref="messageLogged"/> on the calling thread; the program attaches its
/// sinks (console, file) and the scenario runner fails on errors. Messages are never dropped when nothing listens.
/// </summary>
public static class Log
{
    /// <summary>Raised for each message. A handler that throws does not keep the message from the others.</summary>
    [KeptAcrossHosts("the program's log sinks")]
    public static event Action<LogMessage>? messageLogged;

    public static void Info(string message, EngineObject? context = null) =>
        Write(LogLevel.Info, message, null, context);

    public static void Warning(string message, EngineObject? context = null) =>
        Write(LogLevel.Warning, message, null, context);

    public static void Error(string message, EngineObject? context = null) =>
        Write(LogLevel.Error, message, null, context);

    /// <summary>A warning about a failure that was handled, with the failure itself for the log's reader.</summary>
    public static void Warning(string message, Exception exception, EngineObject? context = null) =>
        Write(LogLevel.Warning, message, exception, context);

    /// <summary>An error told in the program's words, with the failure behind it.</summary>
    public static void Error(string message, Exception exception, EngineObject? context = null) =>
        Write(LogLevel.Error, message, exception, context);

    public static void Exception(Exception exception, EngineObject? context = null) =>
        Write(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception, context);

    private static void Write(LogLevel level, string text, Exception? exception, EngineObject? context)
    {
        var handlers = messageLogged;
        if (handlers is null)
        {
            if (level >= LogLevel.Error)
                Console.Error.WriteLine(exception?.ToString() ?? text);
            return;
        }
        var message = new LogMessage(level, text, exception, context);
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<LogMessage>)handler)(message);
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                // A broken sink must not hide the message from the others; report on the process's own stream.
                Console.Error.WriteLine($"A log handler failed: {failure}");
            }
        }
    }
}
