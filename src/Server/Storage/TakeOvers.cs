/*
 * Keeps one row per player in take_overs and finds it by player id, code or token. The three
 * lookups differ only in their WHERE clause and share Read, which turns the first matching row
 * into a TakeOver. Failures and expiry are stored and returned as given; nothing here compares
 * them with a limit or a clock.
 */
namespace Server.Storage;

/// <summary>The take-over codes of players: the code, the hashed password, failed tries and the pending token.</summary>
sealed class TakeOvers(Sql sql)
{
    public TakeOver? OfPlayer(ulong playerId) =>
        Read("SELECT * FROM take_overs WHERE player_id = $key", ("$key", (long)playerId));

    public TakeOver? OfCode(string code) => Read("SELECT * FROM take_overs WHERE code = $key", ("$key", code));

    /// <summary>
    /// An empty token gives null without a query, so it can't match a row whose token column is
    /// empty.
    /// </summary>
    public TakeOver? OfToken(string token) =>
        token.Length == 0 ? null : Read("SELECT * FROM take_overs WHERE token = $key", ("$key", token));

    /// <summary>
    /// Writes the whole record: on a conflict every column but player_id is overwritten, so a
    /// caller changing one value must pass the others as they were read.
    /// </summary>
    public void Save(TakeOver takeOver) =>
        sql.Execute(
            "INSERT INTO take_overs (player_id, code, password_hash, failures, token, token_holder, token_expires) "
                + "VALUES ($player, $code, $hash, $failures, $token, $holder, $expires) ON CONFLICT(player_id) DO UPDATE "
                + "SET code = $code, password_hash = $hash, failures = $failures, token = $token, "
                + "token_holder = $holder, token_expires = $expires",
            ("$player", (long)takeOver.PlayerId),
            ("$code", takeOver.Code),
            ("$hash", takeOver.PasswordHash),
            ("$failures", takeOver.Failures),
            ("$token", takeOver.Token),
            ("$holder", (long)takeOver.TokenHolder),
            ("$expires", takeOver.TokenExpires)
        );

    public void Remove(ulong playerId) =>
        sql.Execute("DELETE FROM take_overs WHERE player_id = $player", ("$player", (long)playerId));

    /// <summary>
    /// The statement must name its one parameter $key and select all seven columns, which are
    /// looked up by name, not position.
    /// </summary>
    TakeOver? Read(string text, (string, object) key)
    {
        using var reader = sql.Reader(text, key);
        if (!reader.Read())
            return null;
        // Ids are stored as signed 64-bit integers, so they are cast back to ulong here.
        return new TakeOver(
            (ulong)reader.GetInt64(reader.GetOrdinal("player_id")),
            reader.GetString(reader.GetOrdinal("code")),
            reader.GetString(reader.GetOrdinal("password_hash")),
            reader.GetInt32(reader.GetOrdinal("failures")),
            reader.GetString(reader.GetOrdinal("token")),
            (ulong)reader.GetInt64(reader.GetOrdinal("token_holder")),
            reader.GetInt64(reader.GetOrdinal("token_expires"))
        );
    }
}

/// <summary>One player's take-over record.</summary>
sealed record TakeOver(
    ulong PlayerId,
    string Code,
    string PasswordHash,
    int Failures,
    string Token,
    ulong TokenHolder,
    long TokenExpires
);
