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

    public void Save(PlayerState player) =>
        sql.Execute(
            "INSERT INTO players (id, state) VALUES ($id, $state) ON CONFLICT(id) DO UPDATE SET state = $state",
            ("$id", (long)player.profile.id),
            ("$state", JsonSerializer.Serialize(player, Api.PayloadJson.Options))
        );
}
