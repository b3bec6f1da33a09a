using System.Text.Json;
using Server.Players;

namespace Server.Storage;

/// <summary>Player documents by id.</summary>
sealed class PlayerStore(Sql sql)
{
    /// <summary>The rows of the players kept for the routes that look across them.</summary>
    public PlayerIndex Index { get; } = new(sql);

    public PlayerState? Find(ulong id)
    {
        var text = sql.Scalar("SELECT state FROM players WHERE id = $id", ("$id", (long)id)) as string;
        return text == null ? null : JsonSerializer.Deserialize<PlayerState>(text, Api.PayloadJson.Options);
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
        Index.Keep(player);
    }
}
