using Engine;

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
    /// <exception cref="DataFolderException">The lock's place holds a folder, or a file the game may not write, or its disk
    /// is full.</exception>
    public static DataFolderLock? TryAcquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        // Only a file can be the lock: a folder of that name is not another copy of the game, and no copy could
        // ever take it.
        if (Directory.Exists(path))
            throw new DataFolderException(
                $"The data folder's lock file {Path.GetFullPath(path)} is a folder; remove it and start again, or use another folder with --data DIR."
            );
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
        // A lock that finds no room for the process id is no lock another copy holds.
        catch (IOException noRoom) when (DiskFull.Caused(noRoom))
        {
            throw new DataFolderException($"The disk that holds {Path.GetFullPath(folder)} is full", noRoom)
            {
                DiskFull = true,
            };
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException denied)
        {
            throw new DataFolderException(
                $"The data folder's lock file {Path.GetFullPath(path)} cannot be written; give its owner the right to write it, or use another folder with --data DIR.",
                denied
            );
        }
    }

    public void Dispose() => stream.Dispose();
}
