using Desktop.Services;

namespace Desktop.Startup;

/// <summary>Stops the local server when the game's window has closed, on the way out of the session.</summary>
public sealed class ServicesStop(LocalServices services) : IDisposable
{
    public void Dispose() => services.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
