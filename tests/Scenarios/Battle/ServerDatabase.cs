using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Scenarios.Durability;
using Scenarios.Runner;

namespace Scenarios.Battle;

/// <summary>
/// The local server's database in a scenario's data folder, changed between requests as another device or an
/// operator would have left it.
/// </summary>
internal static class ServerDatabase
{
    public static void Execute(ScenarioContext context, string statement)
    {
        using var connection = Open(context);
        using var write = connection.CreateCommand();
        write.CommandText = statement;
        write.ExecuteNonQuery();
    }

    /// <summary>
    /// Hands the stored state of each player that <paramref name="which"/> takes (every one without it) to
    /// <paramref name="edit"/> and stores it as it is left, with the rows the server keeps of its follows and event
    /// bests; returns how many players were edited.
    /// </summary>
    public static int EditPlayers(ScenarioContext context, Action<long, JsonNode> edit, Func<long, bool>? which = null)
    {
        using var connection = Open(context);
        var rows = new List<(long id, string state)>();
        using (var read = connection.CreateCommand())
        {
            read.CommandText = "SELECT id, state FROM players";
            using var reader = read.ExecuteReader();
            while (reader.Read())
                if (which?.Invoke(reader.GetInt64(0)) != false)
                    rows.Add((reader.GetInt64(0), reader.GetString(1)));
        }
        foreach (var (id, state) in rows)
        {
            var player = JsonNode.Parse(state)!;
            var follows = player["follows"]?.ToJsonString();
            var bests = player["eventRankings"]?.ToJsonString();
            edit(id, player);
            using var transaction = connection.BeginTransaction();
            Run(
                transaction,
                "UPDATE players SET state = $state WHERE id = $id",
                ("$state", player.ToJsonString()),
                ("$id", id)
            );
            // The server reads followers and rankings from rows it keeps with each save: an edit of either list
            // brings its rows along, as a save would. Rows of lists left alone stay, an invented rival's score too.
            if (player["follows"]?.ToJsonString() != follows)
            {
                Run(transaction, "DELETE FROM follows WHERE follower = $id", ("$id", id));
                foreach (var followed in player["follows"]?.AsArray() ?? [])
                    Run(
                        transaction,
                        "INSERT OR IGNORE INTO follows (follower, followed) VALUES ($id, $followed)",
                        ("$id", id),
                        ("$followed", Number(followed!))
                    );
            }
            if (player["eventRankings"]?.ToJsonString() != bests)
            {
                Run(transaction, "DELETE FROM event_bests WHERE player_id = $id", ("$id", id));
                foreach (var best in player["eventRankings"]?.AsArray() ?? [])
                    Run(
                        transaction,
                        "INSERT OR IGNORE INTO event_bests (event_id, player_id, score) VALUES ($event, $id, $score)",
                        ("$event", Number(best!["master_event_id"]!)),
                        ("$id", id),
                        ("$score", Number(best["score"]!))
                    );
            }
            transaction.Commit();
        }
        return rows.Count;
    }

    // A number as it is written, whatever type an edit gave it.
    private static long Number(JsonNode node) =>
        long.Parse(node.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);

    private static void Run(
        SqliteTransaction transaction,
        string statement,
        params (string name, object value)[] values
    )
    {
        using var command = transaction.Connection!.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = statement;
        foreach (var (name, value) in values)
            command.Parameters.AddWithValue(name, value);
        command.ExecuteNonQuery();
    }

    private static SqliteConnection Open(ScenarioContext context)
    {
        var connection = new SqliteConnection(
            $"Data Source={ServerRecords.DatabaseOf(context.DataFolder)};Pooling=False"
        );
        connection.Open();
        return connection;
    }
}
