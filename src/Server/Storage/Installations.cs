namespace Server.Storage;

/// <summary>
/// The player each installation's account request made, so that a request sent again gets the same one; and the
/// installations whose account was taken over to another one, which may no longer play it.
/// </summary>
sealed class Installations(Sql sql)
{
    public ulong? PlayerOf(string installation) =>
        sql.Scalar(
            "SELECT player_id FROM installations WHERE installation = $installation",
            ("$installation", installation)
        )
            is long id
            ? (ulong)id
            : null;

    public void Record(string installation, ulong playerId) =>
        sql.Execute(
            "INSERT INTO installations (installation, player_id) VALUES ($installation, $player)",
            ("$installation", installation),
            ("$player", (long)playerId)
        );

    /// <summary>The account taken over from this installation, if one was.</summary>
    public ulong? MovedFrom(string installation) =>
        sql.Scalar(
            "SELECT player_id FROM moved_installations WHERE installation = $installation",
            ("$installation", installation)
        )
            is long id
            ? (ulong)id
            : null;

    /// <summary>
    /// The player's account now belongs to <paramref name="taker"/> (when it names itself): every other installation
    /// that held it is marked as moved away, and its next account request makes a new player.
    /// </summary>
    public void MoveTo(ulong playerId, string taker)
    {
        sql.Execute(
            "INSERT OR REPLACE INTO moved_installations (installation, player_id) "
                + "SELECT installation, player_id FROM installations WHERE player_id = $player AND installation != $taker",
            ("$player", (long)playerId),
            ("$taker", taker)
        );
        sql.Execute(
            "DELETE FROM installations WHERE player_id = $player AND installation != $taker",
            ("$player", (long)playerId),
            ("$taker", taker)
        );
        if (taker.Length == 0)
            return;
        sql.Execute("DELETE FROM moved_installations WHERE installation = $taker", ("$taker", taker));
        sql.Execute(
            "INSERT OR REPLACE INTO installations (installation, player_id) VALUES ($taker, $player)",
            ("$taker", taker),
            ("$player", (long)playerId)
        );
    }
}
