using Microsoft.Data.Sqlite;

namespace Server.Storage;

/// <summary>
/// The signatures answered within the freshness window, each with the client session it was answered in, the signed
/// time it carried and when it was answered. A signature seen again is a captured request sent a second time, unless
/// it is the exact resend of a session's last request or a second device of the player that signed the same body in
/// the same second.
/// </summary>
sealed class SeenSignatures(Sql sql)
{
    const string Table = "seen_signatures";

    /// <summary>
    /// Whether the signature was answered in <paramref name="session"/>; a signature kept before sessions were
    /// recorded counts as answered in every one.
    /// </summary>
    public bool SeenIn(string playerId, string signature, string session) =>
        sql.Scalar(
            "SELECT 1 FROM seen_signatures WHERE player = $player AND signature = $signature "
                + "AND session IN ($session, '') LIMIT 1",
            ("$player", playerId),
            ("$signature", signature),
            ("$session", session)
        )
            is not null;

    /// <summary>How the signature was answered: in how many sessions, when first, and for what operation then; null
    /// when it was not.</summary>
    public Answered? Uses(string playerId, string signature)
    {
        using var reader = sql.Reader(
            "SELECT count(*), min(answered_at), (SELECT operation FROM seen_signatures WHERE player = $player "
                + "AND signature = $signature ORDER BY answered_at LIMIT 1) FROM seen_signatures "
                + "WHERE player = $player AND signature = $signature",
            ("$player", playerId),
            ("$signature", signature)
        );
        if (!reader.Read() || reader.GetInt64(0) == 0)
            return null;
        return new Answered(reader.GetInt64(0), reader.GetInt64(1), reader.GetString(2));
    }

    /// <summary>A signature's answers: the number of sessions, the first answer's time and operation.</summary>
    public sealed record Answered(long Sessions, long FirstAt, string Operation);

    /// <summary>The signed time the signature carried in <paramref name="session"/>, or null.</summary>
    public long? SignedAt(string playerId, string signature, string session) =>
        sql.Scalar(
            "SELECT signed_at FROM seen_signatures WHERE player = $player AND signature = $signature "
                + "AND session = $session",
            ("$player", playerId),
            ("$signature", signature),
            ("$session", session)
        )
            is long at
            ? at
            : null;

    /// <summary>Keeps the signature as answered in the session, and forgets those whose signed time has left the
    /// window, which a request could no longer carry.</summary>
    public void Keep(LastRequest request, string playerId, long signedAt, long answeredAt, long oldestFresh)
    {
        sql.Execute("DELETE FROM seen_signatures WHERE signed_at < $oldest", ("$oldest", oldestFresh));
        sql.Execute(
            "INSERT INTO seen_signatures (player, signature, session, operation, signed_at, answered_at) "
                + "VALUES ($player, $signature, $session, $operation, $at, $answered) "
                + "ON CONFLICT(player, signature, session) DO UPDATE SET signed_at = max(signed_at, $at)",
            ("$player", playerId),
            ("$signature", request.Signature),
            ("$session", request.Session),
            ("$operation", request.Operation),
            ("$at", signedAt),
            ("$answered", answeredAt)
        );
    }

    public const string Schema = """
        CREATE TABLE IF NOT EXISTS seen_signatures (player TEXT NOT NULL, signature TEXT NOT NULL,
            session TEXT NOT NULL, operation TEXT NOT NULL, signed_at INTEGER NOT NULL, answered_at INTEGER NOT NULL,
            PRIMARY KEY (player, signature, session));
        CREATE INDEX IF NOT EXISTS seen_signatures_by_time ON seen_signatures (signed_at);
        """;

    /// <summary>
    /// Brings a table kept before sessions were recorded to this form. Its signatures stay, under no session, so
    /// that they are still refused everywhere for the rest of their window.
    /// </summary>
    public static void Upgrade(SqliteConnection connection)
    {
        if (Database.HasColumn(connection, Table, "session"))
            return;
        Database.RunAtOnce(
            connection,
            "DROP INDEX IF EXISTS seen_signatures_by_time;"
                + "ALTER TABLE seen_signatures RENAME TO seen_signatures_before;"
                + Schema
                + "INSERT INTO seen_signatures (player, signature, session, operation, signed_at, answered_at) "
                + "SELECT player, signature, '', '', signed_at, signed_at FROM seen_signatures_before;"
                + "DROP TABLE seen_signatures_before;"
        );
    }
}
