using Microsoft.Extensions.Logging;
using Serilog.Events;

namespace Desktop.Services;

/// <summary>
/// The in-process server's log into the game's own: its refusals, its failures and the exceptions of its routes
/// (a full disk among them) go to the game's log file, under the server's category.
/// </summary>
public sealed class ServerLogBridge(Serilog.ILogger log) : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new Forwarder(log.ForContext("SourceContext", categoryName));

    public void Dispose() { }

    sealed class Forwarder(Serilog.ILogger log) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        // The web host tells of every request at its lowest levels; the game's log keeps what it would act on.
        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information && logLevel != LogLevel.None;

        public void Log<TState>(
            LogLevel logLevel,
            EventId eventId,
            TState state,
            Exception? exception,
            Func<TState, Exception?, string> formatter
        )
        {
            if (!IsEnabled(logLevel))
                return;
            log.Write(Level(logLevel), exception, "{Message}", formatter(state, exception));
        }

        static LogEventLevel Level(LogLevel level) =>
            level switch
            {
                LogLevel.Information => LogEventLevel.Information,
                LogLevel.Warning => LogEventLevel.Warning,
                LogLevel.Error => LogEventLevel.Error,
                _ => LogEventLevel.Fatal,
            };
    }
}
