namespace Server.Storage;

/// <summary>Named counters that only grow, such as the next player id.</summary>
sealed class Counters(Sql sql)
{
    /// <summary>The counter's next value; the first is <paramref name="first"/>.</summary>
    public long Next(string name, long first)
    {
        sql.Execute(
            "INSERT INTO counters (name, value) VALUES ($name, $first) "
                + "ON CONFLICT(name) DO UPDATE SET value = value + 1",
            ("$name", name),
            ("$first", first)
        );
        return (long)sql.Scalar("SELECT value FROM counters WHERE name = $name", ("$name", name))!;
    }
}
