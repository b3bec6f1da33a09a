using Server.Storage;

namespace Server.Players;

/// <summary>
/// The other players of a world with one real player: supporters and ranking rows come from them. They are made on
/// first need, each with one character of the starter kit and its own weapon, under ids below those of real players.
/// </summary>
static class InventedPlayers
{
    public const ulong FirstId = 90_000_001;
    const int RankStep = 7;

    static readonly string[] Names = ["ミルカ", "ソウヤ", "エルナ", "カイト", "リゼ", "トウマ", "ノエル", "サラ"];
    static readonly string[] Comments = ["よろしく！", "毎日ログイン中", "サポートどうぞ", "のんびり遊んでます"];

    /// <summary>Whether the id is one of these players, who belong to no installation and sign nothing.</summary>
    public static bool IsInvented(ulong id) => id >= FirstId && id < FirstId + (ulong)Names.Length;

    public static IReadOnlyList<PlayerState> All(PlayerStore players, StarterKit kit, int now)
    {
        var all = new List<PlayerState>();
        for (var i = 0; i < Names.Length; i++)
        {
            var id = FirstId + (ulong)i;
            var player = players.Find(id);
            if (player == null)
            {
                player = Make(id, i, kit, now);
                players.Save(player);
            }
            all.Add(player);
        }
        return all;
    }

    static PlayerState Make(ulong id, int index, StarterKit kit, int now)
    {
        var single =
            kit.Characters.Count == 0 ? kit : kit with { Characters = [kit.Characters[index % kit.Characters.Count]] };
        var player = PlayerFactory.Create(id, single, now);
        player.named = true;
        player.profile.name = Names[index];
        player.profile.comment = Comments[index % Comments.Length];
        player.profile.rank = 1 + index * RankStep;
        foreach (var character in player.characters)
            character.level = player.profile.rank;
        return player;
    }
}
