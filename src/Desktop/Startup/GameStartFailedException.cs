namespace Desktop.Startup;

/// <summary>
/// The game's window opened, but the client refused its start (it logged why): before anything could be shown, or
/// over damaged built content. The message is the sentence for the terminal, <see cref="File"/> the built content's
/// file it found damaged, if any.
/// </summary>
public sealed class GameStartFailedException(string message, string file) : Exception(message)
{
    public string File { get; } = file;
}
