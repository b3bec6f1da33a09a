namespace Server.Storage;

/// <summary>
/// The answers already given to signed requests, so that a request sent again after a lost answer gets the same answer
/// and changes nothing more.
/// </summary>
sealed class ReplyStore(Sql sql)
{
    public byte[]? Find(string key) => sql.Scalar("SELECT body FROM replies WHERE key = $key", ("$key", key)) as byte[];

    public void Keep(string key, byte[] body) =>
        sql.Execute("INSERT INTO replies (key, body) VALUES ($key, $body)", ("$key", key), ("$body", body));
}
