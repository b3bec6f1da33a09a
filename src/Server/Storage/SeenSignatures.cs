namespace Server.Storage;

/// <summary>
/// The signatures answered within the freshness window, each with the signed time it carried: one seen again is a
/// captured request sent a second time, unless the session's chain of last signatures vouches for it.
/// </summary>
sealed class SeenSignatures(Sql sql)
{
    /// <summary>The signed time the signature carried when it was answered, or null when it was not answered within
    /// the window.</summary>
    public long? SignedAt(string playerId, string signature) =>
        sql.Scalar(
            "SELECT signed_at FROM seen_signatures WHERE player = $player AND signature = $signature",
            ("$player", playerId),
            ("$signature", signature)
        )
            is long at
            ? at
            : null;

    /// <summary>Keeps the signature, and forgets those whose signed time has left the window, which a request could
    /// no longer carry.</summary>
    public void Keep(string playerId, string signature, long signedAt, long oldestFresh)
    {
        sql.Execute("DELETE FROM seen_signatures WHERE signed_at < $oldest", ("$oldest", oldestFresh));
        sql.Execute(
            "INSERT INTO seen_signatures (player, signature, signed_at) VALUES ($player, $signature, $at) "
                + "ON CONFLICT(player, signature) DO UPDATE SET signed_at = max(signed_at, $at)",
            ("$player", playerId),
            ("$signature", signature),
            ("$at", signedAt)
        );
    }
}
