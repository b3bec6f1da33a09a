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
    /// <paramref name="edit"/> and stores it as it is left; returns how many players were edited.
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
            edit(id, player);
            using var write = connection.CreateCommand();
            write.CommandText = "UPDATE players SET state = $state WHERE id = $id";
            write.Parameters.AddWithValue("$state", player.ToJsonString());
            write.Parameters.AddWithValue("$id", id);
            write.ExecuteNonQuery();
        }
        return rows.Count;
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
