namespace Server.Hosting;

/// <summary>
/// The database is gone from the server's folder while the installation's keys are still there: it held the players
/// the keys were made for, so the server does not start a new, empty one in its place.
/// </summary>
public sealed class ServerDatabaseMissingException(string file)
    : Exception($"The local server's database {file} is missing beside the installation's keys")
{
    /// <summary>The missing database's full path.</summary>
    public string File { get; } = file;
}
