using Engine;

namespace Engine.Tests.Support;

/// <summary>A fresh engine with virtual time for each test; captures logged messages.</summary>
public abstract class EngineFixture : IDisposable
{
    protected EngineFixture()
    {
        Host = new EngineHost(virtualTime: true);
        Log.messageLogged += Capture;
    }

    protected EngineHost Host { get; }

    protected List<LogMessage> Logged { get; } = [];

    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Host.RunFrame();
    }

    public void Dispose()
    {
        Log.messageLogged -= Capture;
        Host.Dispose();
        CleanUp();
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs after the engine has shut down.</summary>
    protected virtual void CleanUp() { }

    private void Capture(LogMessage message) => Logged.Add(message);
}
