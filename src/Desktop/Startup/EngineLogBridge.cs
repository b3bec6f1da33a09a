using Engine;

namespace Desktop.Startup;

/// <summary>Sends the engine's log messages (and so the game's) to the program's log for as long as it lives.</summary>
public sealed class EngineLogBridge : IDisposable
{
    private readonly Serilog.ILogger logger;

    public EngineLogBridge(Serilog.ILogger logger)
    {
        this.logger = logger;
        Log.messageLogged += Write;
    }

    public void Dispose() => Log.messageLogged -= Write;

    private void Write(LogMessage message)
    {
        switch (message.level)
        {
            case LogLevel.Info:
                logger.Information("{Text}", message.text);
                break;
            case LogLevel.Warning:
                logger.Warning("{Text}", message.text);
                break;
            case LogLevel.Error:
                logger.Error("{Text}", message.text);
                break;
            default:
                logger.Error(message.exception, "{Text}", message.text);
                break;
        }
    }
}
