namespace Desktop.Startup;

/// <summary>
/// A start the program refuses: its exit code, the one sentence the terminal and the log carry, and what its window
/// tells the player in the game's words, with the file or folder it is about (shown whole, under the words).
/// </summary>
public sealed record Refusal(int Code, string Sentence, string Told, string? File = null);
