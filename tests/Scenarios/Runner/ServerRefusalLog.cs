using Microsoft.Extensions.Logging;

namespace Scenarios.Runner;

/// <summary>The local server's refusals and failures in the scenario's own output, so a refused request shows why it
/// was refused. They are written from the server's threads, so they go to the output directly, not through the
/// game's log.</summary>
public sealed class ServerRefusalLog : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new Forwarder();

    public void Dispose() { }

    private sealed class Forwarder : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information && logLevel != LogLevel.None;

        public void Log<TState>(
            LogLevel logLevel,
            EventId eventId,
            TState state,
            Exception? exception,
            Func<TState, Exception?, string> formatter
        )
        {
            var text = formatter(state, exception);
            if (logLevel < LogLevel.Error && !text.Contains("Refused", StringComparison.Ordinal))
                return;
            lock (Console.Out)
                Console.Out.WriteLine($"  | server {logLevel}: {text}{(exception is null ? "" : " " + exception)}");
        }
    }
}
