namespace Server.Hosting;

/// <summary>
/// The disk that holds the server's folder has no room for what the start must write. Nothing was lost: the files
/// are left as they were, and the start can be tried again once there is room.
/// </summary>
public sealed class ServerDiskFullException(string folder, Exception inner)
    : Exception($"The disk that holds {folder} is full; free some space on it and start the game again", inner)
{
    /// <summary>The server's folder, in full.</summary>
    public string Folder { get; } = folder;
}
