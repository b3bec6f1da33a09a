using System.Text.Json;
using Server.Players;

namespace Server.Storage;

/// <summary>Player documents by id.</summary>
sealed class PlayerStore(Sql sql)
{
    public PlayerState? Find(ulong id)
    {
        var text = sql.Scalar("SELECT state FROM players WHERE id = $id", ("$id", (long)id)) as string;
        return text == null ? null : JsonSerializer.Deserialize<PlayerState>(text, Api.PayloadJson.Options);
    }

    /// <summary>Every stored player, in id order.</summary>
    public IEnumerable<PlayerState> All()
    {
        using var reader = sql.Reader("SELECT state FROM players ORDER BY id");
        var players = new List<PlayerState>();
        while (reader.Read())
            players.Add(JsonSerializer.Deserialize<PlayerState>(reader.GetString(0), Api.PayloadJson.Options)!);
        return players;
    }

    /// <summary>Stores the player, with what it holds now added to the record of what it ever held.</summary>
    public void Save(PlayerState player)
    {
        player.RememberHeld();
        sql.Execute(
            "INSERT INTO players (id, state) VALUES ($id, $state) ON CONFLICT(id) DO UPDATE SET state = $state",
            ("$id", (long)player.profile.id),
            ("$state", JsonSerializer.Serialize(player, Api.PayloadJson.Options))
        );
    }
}
