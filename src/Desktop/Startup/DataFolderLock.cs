namespace Desktop.Startup;

/// <summary>
/// Keeps a second copy of the game off the same data folder. The lock is an open, unshared file, so the system
/// drops it when the process ends, however it ends; a stale lock file from a crash does not block the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>Takes the folder's lock, or returns null when another process holds it.</summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            var id = System.Text.Encoding.UTF8.GetBytes(
                Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
            stream.Write(id);
            stream.Flush();
            return new DataFolderLock(stream);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
