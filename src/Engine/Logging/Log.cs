namespace Engine;

/// <summary>
/// The engine's log. Every message raises <see cref="messageLogged"/> on the calling thread; the program attaches its
/// sinks (console, file) and the scenario runner fails on errors. While nothing listens, errors and exceptions still
/// go to the process's error stream; info and warnings are dropped.
/// </summary>
public static class Log
{
    /// <summary>Raised for each message. A handler that throws does not keep the message from the others.</summary>
    [KeptAcrossHosts("the program's log sinks")]
    public static event Action<LogMessage>? messageLogged;

    /// <summary>While false every message is dropped before it reaches the handler (a developer switch).</summary>
    public static bool enabled { get; set; } = true;

    /// <summary>The handler that messages go to; the default one raises <see cref="messageLogged"/>.</summary>
    public static ILogHandler logHandler { get; set; } = DefaultHandler.instance;

    /// <summary>The handler that raises <see cref="messageLogged"/>, to restore after another was installed.</summary>
    public static ILogHandler defaultLogHandler => DefaultHandler.instance;

    internal static void Reset()
    {
        enabled = true;
        logHandler = DefaultHandler.instance;
    }

    public static void Info(string message, EngineObject? context = null) => Send(LogLevel.Info, message, context);

    public static void Warning(string message, EngineObject? context = null) =>
        Send(LogLevel.Warning, message, context);

    public static void Error(string message, EngineObject? context = null) => Send(LogLevel.Error, message, context);

    /// <summary>A warning about a failure that was handled, with the failure itself for the log's reader.</summary>
    public static void Warning(string message, Exception exception, EngineObject? context = null) =>
        Send(LogLevel.Warning, message, exception, context);

    /// <summary>An error told in the program's words, with the failure behind it.</summary>
    public static void Error(string message, Exception exception, EngineObject? context = null) =>
        Send(LogLevel.Error, message, exception, context);

    public static void Exception(Exception exception, EngineObject? context = null)
    {
        if (enabled)
            logHandler.LogException(exception, context);
    }

    // The default handler keeps the failure with the message; another handler is given the message alone.
    private static void Send(LogLevel level, string message, Exception exception, EngineObject? context)
    {
        if (!enabled)
            return;
        if (ReferenceEquals(logHandler, DefaultHandler.instance))
            Write(level, message, exception, context);
        else
            logHandler.LogFormat(level, context, "{0}", message);
    }

    private static void Send(LogLevel level, string message, EngineObject? context)
    {
        // The text goes as the one argument, so braces in it are never read as a format.
        if (enabled)
            logHandler.LogFormat(level, context, "{0}", message);
    }

    private sealed class DefaultHandler : ILogHandler
    {
        public static readonly DefaultHandler instance = new();

        public void LogFormat(LogLevel logType, EngineObject? context, string format, params object?[] args) =>
            Write(
                logType,
                args.Length == 0
                    ? format
                    : string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args),
                null,
                context
            );

        public void LogException(Exception exception, EngineObject? context) =>
            Write(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception, context);
    }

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
