/*
 * Checks that Log.enabled silences errors and exceptions alike, and that a handler set in
 * Log.logHandler receives messages in place of the log event behind Logged. Collecting notes what
 * a handler is given.
 */
using Engine.Tests.Support;

namespace Engine.Tests.Immediate;

/// <summary>The log's enabled switch and its handler seam.</summary>
public class LogSwitchTests : EngineFixture
{
    sealed class Collecting : ILogHandler
    {
        public readonly List<string> seen = [];

        public void LogFormat(LogLevel logType, EngineObject? context, string format, params object?[] args) =>
            seen.Add($"{logType}:{string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args)}");

        public void LogException(Exception exception, EngineObject? context) => seen.Add($"ex:{exception.Message}");
    }

    /// <summary>
    /// Both settings are static and would carry over into later tests if left changed.
    /// </summary>
    protected override void CleanUp()
    {
        Log.enabled = true;
        Log.logHandler = Log.defaultLogHandler;
    }

    [Fact]
    public void ADisabledLogDropsEverythingUntilEnabledAgain()
    {
        Log.enabled = false;
        Log.Error("消える");
        Log.Exception(new InvalidOperationException("これも"));
        Log.enabled = true;
        Log.Warning("残る {0}");
        Assert.Equal(["残る {0}"], Logged.Select(m => m.text));
    }

    [Fact]
    public void AnInstalledHandlerTakesEveryMessageInsteadOfTheEvent()
    {
        var handler = new Collecting();
        Log.logHandler = handler;
        // The braces must come through as text: used directly as a format with too few arguments,
        // {1} would make string.Format throw.
        Log.Info("a{1}");
        Log.Exception(new InvalidOperationException("b"));
        Log.logHandler = Log.defaultLogHandler;
        Log.Info("c");
        Assert.Equal(["Info:a{1}", "ex:b"], handler.seen);
        Assert.Equal(["c"], Logged.Select(m => m.text));
    }
}
