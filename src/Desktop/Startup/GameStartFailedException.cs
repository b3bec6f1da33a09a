namespace Desktop.Startup;

/// <summary>
/// The game's window opened, but its start-up failed before anything could be shown in it (the client logged why):
/// the message is the sentence for the terminal, <see cref="File"/> the built content's file it found damaged, if any.
/// </summary>
public sealed class GameStartFailedException(string message, string file) : Exception(message)
{
    public string File { get; } = file;
}
