namespace Engine;

/// <summary>The data folder cannot be used; the message is one sentence for the player, and the program exits non-zero.</summary>
public sealed class DataFolderException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>The folder could not be written because its disk has no room left, not because of the folder itself.</summary>
    public bool DiskFull { get; init; }
}
