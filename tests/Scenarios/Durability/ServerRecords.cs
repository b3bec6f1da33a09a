/*
 * Takes a snapshot of a SQLite database into plain records. Read opens the file, has PlayerOf turn
 * each row's JSON state into a Player, then takes the totals through Scalar on the same
 * connection. The result holds no link to the database, so later changes show only after another
 * Read.
 */
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Scenarios.Durability;

/// <summary>
/// What the local server of a data folder has stored, read from its database while no game runs on the folder: each
/// player's tutorial steps and quest clears, the gems' ledger, the purchases granted and the paid gems held.
/// </summary>
internal sealed record ServerRecords(
    IReadOnlyList<ServerRecords.Player> Players,
    int LedgerRows,
    int Purchases,
    int PaidGems
)
{
    public sealed record Player(ulong Id, string Name, IReadOnlyList<uint> TutorialSteps, int Clears, string State);

    public static string DatabaseOf(string dataFolder) => Path.Combine(dataFolder, "server", "server.db");

    public static ServerRecords Read(string dataFolder, uint questId)
    {
        // Read-only mode makes a missing database fail on opening instead of being created empty.
        // Without pooling, disposing the connection closes the file, so no idle handle stays on
        // the folder.
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = DatabaseOf(dataFolder),
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString()
        );
        using (connection)
        {
            connection.Open();
            var players = new List<Player>();
            using (var command = connection.CreateCommand())
            {
                command.CommandText = "SELECT id, state FROM players ORDER BY id";
                using var reader = command.ExecuteReader();
                while (reader.Read())
                    players.Add(PlayerOf((ulong)reader.GetInt64(0), reader.GetString(1), questId));
            }
            // These queries share no transaction with the players' one, so the figures agree only
            // while nothing writes. SUM over no wallets is NULL, which Scalar could not convert,
            // hence the COALESCE to 0.
            return new ServerRecords(
                players,
                Scalar(connection, "SELECT COUNT(*) FROM gem_history"),
                Scalar(connection, "SELECT COUNT(*) FROM purchases"),
                Scalar(connection, "SELECT COALESCE(SUM(paid), 0) FROM wallets")
            );
        }
    }

    public Player? Find(ulong id) => Players.FirstOrDefault(player => player.Id == id);

    /// <summary>
    /// SQLite integers arrive as long; a total beyond int throws instead of wrapping.
    /// </summary>
    private static int Scalar(SqliteConnection connection, string query)
    {
        using var command = connection.CreateCommand();
        command.CommandText = query;
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    private static Player PlayerOf(ulong id, string state, uint questId)
    {
        using var document = JsonDocument.Parse(state);
        var root = document.RootElement;
        // ToArray reads the steps now, as a lazy query would fail once the document is disposed.
        var steps = root.TryGetProperty("tutorialClearIds", out var ids)
            ? ids.EnumerateArray().Select(step => step.GetUInt32()).ToArray()
            : [];
        // Entries with the same quest id add up: clear counts of 2 and 1 give 3. No match gives 0.
        var clears = 0;
        if (root.TryGetProperty("quests", out var quests))
            foreach (var quest in quests.EnumerateArray())
                if (quest.GetProperty("master_quest_id").GetUInt32() == questId)
                    clears += quest.GetProperty("clear_count").GetInt32();
        var name =
            root.TryGetProperty("profile", out var profile) && profile.TryGetProperty("name", out var named)
                ? named.GetString() ?? ""
                : "";
        return new Player(id, name, steps, clears, state);
    }
}
