namespace Server.Storage;

/// <summary>The player each installation's account request made, so that a request sent again gets the same one.</summary>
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
}
