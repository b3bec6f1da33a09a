using Microsoft.Data.Sqlite;

namespace Server.Storage;

/// <summary>
/// The last signed request of a player's most recent client sessions, with the answer it got: what a resend of it
/// needs, and no more. Each player keeps the few sessions answered last; an older one is forgotten, as its run of
/// the game has ended long since.
/// </summary>
sealed class LastRequestStore(Sql sql)
{
    /// <summary>How many sessions of one player are kept: a run of the game and its payment service on each of a few
    /// devices.</summary>
    public const int SessionsPerPlayer = 8;

    const string Table = "last_requests";

    public LastRequest? Find(string playerId, string session)
    {
        using var reader = sql.Reader(
            "SELECT session, last_signature, signature, operation, answer FROM last_requests "
                + "WHERE player = $player AND session = $session",
            ("$player", playerId),
            ("$session", session)
        );
        if (!reader.Read())
            return null;
        return new LastRequest(
            reader.GetString(0),
            reader.GetString(1),
            reader.GetString(2),
            reader.GetString(3),
            (byte[])reader.GetValue(4)
        );
    }

    /// <summary>Keeps the request as its session's last, answered at <paramref name="answeredAt"/>, and forgets the
    /// player's sessions beyond the most recent ones.</summary>
    public void Keep(string playerId, LastRequest request, long answeredAt)
    {
        sql.Execute(
            "INSERT INTO last_requests (player, session, last_signature, signature, operation, answer, answered_at) "
                + "VALUES ($player, $session, $last, $signature, $operation, $answer, $at) "
                + "ON CONFLICT(player, session) DO UPDATE SET last_signature = $last, signature = $signature, "
                + "operation = $operation, answer = $answer, answered_at = $at",
            ("$player", playerId),
            ("$session", request.Session),
            ("$last", request.LastSignature),
            ("$signature", request.Signature),
            ("$operation", request.Operation),
            ("$answer", request.Answer),
            ("$at", answeredAt)
        );
        sql.Execute(
            "DELETE FROM last_requests WHERE player = $player AND session NOT IN (SELECT session FROM last_requests "
                + "WHERE player = $player ORDER BY answered_at DESC, session = $session DESC LIMIT $kept)",
            ("$player", playerId),
            ("$session", request.Session),
            ("$kept", SessionsPerPlayer)
        );
    }

    public const string Schema = """
        CREATE TABLE IF NOT EXISTS last_requests (player TEXT NOT NULL, session TEXT NOT NULL,
            last_signature TEXT NOT NULL, signature TEXT NOT NULL, operation TEXT NOT NULL, answer BLOB NOT NULL,
            answered_at INTEGER NOT NULL DEFAULT 0, PRIMARY KEY (player, session));
        """;

    /// <summary>Gives a table kept before answers were timed the time column, and keeps of each player no more
    /// sessions than a player now keeps: those answered last. A session's answer is timed by the signed time its
    /// last signature was seen with, and one whose signature was already forgotten is older than any still seen; the
    /// row made later goes first among those alike.</summary>
    public static void Upgrade(SqliteConnection connection)
    {
        if (Database.HasColumn(connection, Table, "answered_at"))
            return;
        Database.RunAtOnce(
            connection,
            "ALTER TABLE last_requests ADD COLUMN answered_at INTEGER NOT NULL DEFAULT 0;"
                + "UPDATE last_requests SET answered_at = coalesce((SELECT max(signed_at) FROM seen_signatures AS seen "
                + "WHERE seen.player = last_requests.player AND seen.signature = last_requests.signature), 0);"
                + "DELETE FROM last_requests WHERE rowid IN (SELECT rowid FROM (SELECT rowid, "
                + "row_number() OVER (PARTITION BY player ORDER BY answered_at DESC, rowid DESC) AS newest "
                + "FROM last_requests) "
                + $"WHERE newest > {SessionsPerPlayer});"
        );
    }
}
