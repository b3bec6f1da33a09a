namespace Engine.Desktop;

/// <summary>
/// The machine cannot run the game as asked: no display, no usable GL, no window. The message is one sentence
/// meant for the person at the keyboard; the platform's own words, when it gave any, follow in <see cref="Detail"/>.
/// </summary>
public sealed class PlatformUnavailableException(string message, string detail) : Exception(message)
{
    public string Detail { get; } = detail;
}
