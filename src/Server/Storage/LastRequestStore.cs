namespace Server.Storage;

/// <summary>The last signed request of each player's client session, with the answer it got.</summary>
sealed class LastRequestStore(Sql sql)
{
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

    public void Keep(string playerId, LastRequest request) =>
        sql.Execute(
            "INSERT INTO last_requests (player, session, last_signature, signature, operation, answer) "
                + "VALUES ($player, $session, $last, $signature, $operation, $answer) ON CONFLICT(player, session) DO UPDATE SET "
                + "last_signature = $last, signature = $signature, operation = $operation, "
                + "answer = $answer",
            ("$player", playerId),
            ("$session", request.Session),
            ("$last", request.LastSignature),
            ("$signature", request.Signature),
            ("$operation", request.Operation),
            ("$answer", request.Answer)
        );
}
