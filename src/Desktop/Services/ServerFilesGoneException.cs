namespace Desktop.Services;

/// <summary>
/// The local server's database and keys are both gone while the settings still name a player of it: a new server
/// made in their place would not know that player, and the game could only be refused by it from then on.
/// </summary>
public sealed class ServerFilesGoneException(string database, string keys, string player, string settings)
    : Exception(
        $"The local server's files {database} and {keys} are gone, while the settings still name its player {player}: "
            + $"put back a copy of them, or start anew in another folder with --data DIR, or here after deleting {settings}."
    )
{
    /// <summary>The database's full path.</summary>
    public string Database { get; } = database;
}
