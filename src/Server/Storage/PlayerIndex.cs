using System.Text.Json;
using Microsoft.Data.Sqlite;
using Server.Players;

namespace Server.Storage;

/// <summary>
/// What the routes that look across players ask of them, kept beside the player documents so that none of those
/// routes reads every player: who follows whom, and each player's best score in each event. Every save of a player
/// brings its rows up to date. The schema also indexes the gem history and the installations by player, which the
/// history, the month's purchases and the take-over read one player at a time.
/// </summary>
sealed class PlayerIndex(Sql sql)
{
    // The counter that says the rows were built from the documents of a file kept before they were.
    const string BuiltCounter = "player_index";

    public const string Schema = """
        CREATE TABLE IF NOT EXISTS follows (follower INTEGER NOT NULL, followed INTEGER NOT NULL,
            PRIMARY KEY (followed, follower));
        CREATE TABLE IF NOT EXISTS event_bests (event_id INTEGER NOT NULL, player_id INTEGER NOT NULL,
            score INTEGER NOT NULL, PRIMARY KEY (event_id, player_id));
        CREATE INDEX IF NOT EXISTS event_bests_by_score ON event_bests (event_id, score DESC, player_id);
        CREATE TABLE IF NOT EXISTS made_accounts (player_id INTEGER PRIMARY KEY, made_at INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS made_accounts_by_time ON made_accounts (made_at);
        CREATE INDEX IF NOT EXISTS gem_history_by_player ON gem_history (player_id, id);
        CREATE INDEX IF NOT EXISTS installations_by_player ON installations (player_id);
        """;

    /// <summary>Builds the rows from the stored players, once, for a file kept before they were.</summary>
    public static void Upgrade(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        using var sql = new Sql(connection, transaction);
        if (sql.Scalar("SELECT value FROM counters WHERE name = $name", ("$name", BuiltCounter)) is not null)
            return;
        var index = new PlayerIndex(sql);
        using (var reader = sql.Reader("SELECT state FROM players"))
            while (reader.Read())
                if (JsonSerializer.Deserialize<PlayerState>(reader.GetString(0), Api.PayloadJson.Options) is { } player)
                    index.Keep(player);
        sql.Execute("INSERT INTO counters (name, value) VALUES ($name, 1)", ("$name", BuiltCounter));
        transaction.Commit();
    }

    /// <summary>The player's rows as its document now stands.</summary>
    public void Keep(PlayerState player)
    {
        var id = (long)player.profile.id;
        sql.Execute("DELETE FROM follows WHERE follower = $id", ("$id", id));
        foreach (var followed in player.follows.Distinct())
            sql.Execute(
                "INSERT INTO follows (follower, followed) VALUES ($id, $followed)",
                ("$id", id),
                ("$followed", (long)followed)
            );
        // The invented players stand in a ranking by scores of their own, not by bests.
        if (InventedPlayers.IsInvented(player.profile.id))
            return;
        sql.Execute("DELETE FROM event_bests WHERE player_id = $id", ("$id", id));
        foreach (var best in player.eventRankings.DistinctBy(best => best.master_event_id))
            KeepScore(best.master_event_id, player.profile.id, best.score);
    }

    /// <summary>The players who follow <paramref name="followed"/>, in id order.</summary>
    public List<ulong> FollowersOf(ulong followed)
    {
        using var reader = sql.Reader(
            "SELECT follower FROM follows WHERE followed = $id ORDER BY follower",
            ("$id", (long)followed)
        );
        var ids = new List<ulong>();
        while (reader.Read())
            ids.Add((ulong)reader.GetInt64(0));
        return ids;
    }

    public long FollowerCount(ulong followed) =>
        (long)sql.Scalar("SELECT count(*) FROM follows WHERE followed = $id", ("$id", (long)followed))!;

    /// <summary>Keeps a score in the event's ranking; the player's row is replaced.</summary>
    public void KeepScore(uint eventId, ulong playerId, uint score) =>
        sql.Execute(
            "INSERT INTO event_bests (event_id, player_id, score) VALUES ($event, $player, $score) "
                + "ON CONFLICT(event_id, player_id) DO UPDATE SET score = $score WHERE score != $score",
            ("$event", (long)eventId),
            ("$player", (long)playerId),
            ("$score", (long)score)
        );

    /// <summary>How many stand in the event's ranking.</summary>
    public long ScoreCount(uint eventId) =>
        (long)sql.Scalar("SELECT count(*) FROM event_bests WHERE event_id = $event", ("$event", (long)eventId))!;

    /// <summary>The player's score in the event, or null when it has none.</summary>
    public uint? ScoreOf(uint eventId, ulong playerId) =>
        sql.Scalar(
            "SELECT score FROM event_bests WHERE event_id = $event AND player_id = $player",
            ("$event", (long)eventId),
            ("$player", (long)playerId)
        )
            is long score
            ? (uint)score
            : null;

    /// <summary>How many stand before the score and player in the event's order: a higher score, or the same one
    /// and a lower id.</summary>
    public long Before(uint eventId, uint score, ulong playerId) =>
        (long)
            sql.Scalar(
                "SELECT count(*) FROM event_bests WHERE event_id = $event "
                    + "AND (score > $score OR (score = $score AND player_id < $player))",
                ("$event", (long)eventId),
                ("$score", (long)score),
                ("$player", (long)playerId)
            )!;

    /// <summary>The event's ranking from <paramref name="skip"/> on, at most <paramref name="take"/> of it.</summary>
    public List<(ulong player, uint score)> Scores(uint eventId, long skip, int take) =>
        Read(
            "SELECT player_id, score FROM event_bests WHERE event_id = $event "
                + "ORDER BY score DESC, player_id LIMIT $take OFFSET $skip",
            ("$event", (long)eventId),
            ("$take", take),
            ("$skip", skip)
        );

    /// <summary>The first in the event's order with a score from <paramref name="low"/> to <paramref name="high"/>,
    /// other than <paramref name="except"/>.</summary>
    public (ulong player, uint score)? FirstBetween(uint eventId, uint low, uint high, ulong except) =>
        Read(
                "SELECT player_id, score FROM event_bests WHERE event_id = $event AND score >= $low "
                    + "AND score <= $high AND player_id != $except ORDER BY score DESC, player_id LIMIT 1",
                ("$event", (long)eventId),
                ("$low", (long)low),
                ("$high", (long)high),
                ("$except", (long)except)
            )
            .Cast<(ulong, uint)?>()
            .FirstOrDefault();

    /// <summary>Keeps that the account route made the player now.</summary>
    public void AccountMade(ulong playerId, long at) =>
        sql.Execute(
            "INSERT OR REPLACE INTO made_accounts (player_id, made_at) VALUES ($player, $at)",
            ("$player", (long)playerId),
            ("$at", at)
        );

    /// <summary>How many accounts the account route made since <paramref name="since"/>.</summary>
    public long AccountsMadeSince(long since) =>
        (long)sql.Scalar("SELECT count(*) FROM made_accounts WHERE made_at >= $since", ("$since", since))!;

    /// <summary>How many players there are with ids from <paramref name="firstId"/> on.</summary>
    public long PlayersFrom(ulong firstId) =>
        (long)sql.Scalar("SELECT count(*) FROM players WHERE id >= $first", ("$first", (long)firstId))!;

    List<(ulong, uint)> Read(string text, params (string name, object value)[] parameters)
    {
        using var reader = sql.Reader(text, parameters);
        var rows = new List<(ulong, uint)>();
        while (reader.Read())
            rows.Add(((ulong)reader.GetInt64(0), (uint)reader.GetInt64(1)));
        return rows;
    }
}
