namespace Server.Hosting;

/// <summary>
/// A file the server keeps its players or its keys in cannot be read as it stands. The server does not start over it:
/// the file is left exactly as found, since making a new one in its place would lose every player it holds.
/// </summary>
public sealed class ServerDataDamagedException(string file, string what, string reason, Exception? inner = null)
    : Exception($"The local server's {what} {file} is damaged ({reason.TrimEnd('.')}); it was left as it is", inner)
{
    /// <summary>The damaged file's full path.</summary>
    public string File { get; } = file;
}
