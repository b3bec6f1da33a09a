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
    const int MaxRankSpread = 90;

    static readonly string[] Names = ["ミルカ", "ソウヤ", "エルナ", "カイト", "リゼ", "トウマ", "ノエル", "サラ"];
    static readonly string[] Comments = ["よろしく！", "毎日ログイン中", "サポートどうぞ", "のんびり遊んでます"];

    // The event rankings' further players, after the supporters: enough of them to fill a few pages.
    static readonly string[] RivalNames =
    [
        "アカネ",
        "ユウリ",
        "ハルト",
        "ミオ",
        "レン",
        "コハク",
        "シオン",
        "ツバサ",
        "ナギ",
        "ヒナタ",
        "イオリ",
        "カエデ",
        "スバル",
        "チヒロ",
        "ホタル",
        "マヒロ",
        "ユズ",
        "リク",
        "アオイ",
        "キリ",
        "セナ",
        "トワ",
        "ニコ",
        "フウカ",
        "ミナト",
        "ヨル",
        "ルカ",
        "ワカバ",
        "イブキ",
        "クオン",
        "ソラ",
        "タキ",
        "ヌイ",
        "ヒスイ",
        "メグ",
        "ユキノ",
        "ロイ",
        "アサヒ",
        "ケイ",
        "シズク",
    ];

    /// <summary>Whether the id is one of these players, who belong to no installation and sign nothing.</summary>
    public static bool IsInvented(ulong id) =>
        id >= FirstId && id < FirstId + (ulong)Names.Length + (ulong)RivalNames.Length;

    /// <summary>Everyone an event ranking shows beside the real players: the supporters, then the further rivals.</summary>
    public static IReadOnlyList<PlayerState> Rivals(PlayerStore players, StarterKit kit, int now)
    {
        var all = new List<PlayerState>(All(players, kit, now));
        for (var i = 0; i < RivalNames.Length; i++)
        {
            var index = Names.Length + i;
            var id = FirstId + (ulong)index;
            var player = players.Find(id);
            if (player == null)
            {
                player = Make(id, index, kit, now, RivalNames[i]);
                players.Save(player);
            }
            all.Add(player);
        }
        return all;
    }

    public static IReadOnlyList<PlayerState> All(PlayerStore players, StarterKit kit, int now)
    {
        var all = new List<PlayerState>();
        for (var i = 0; i < Names.Length; i++)
        {
            var id = FirstId + (ulong)i;
            var player = players.Find(id);
            if (player == null)
            {
                player = Make(id, i, kit, now, Names[i]);
                players.Save(player);
            }
            all.Add(player);
        }
        return all;
    }

    static PlayerState Make(ulong id, int index, StarterKit kit, int now, string name)
    {
        var single =
            kit.Characters.Count == 0 ? kit : kit with { Characters = [kit.Characters[index % kit.Characters.Count]] };
        var player = PlayerFactory.Create(id, single, now);
        player.named = true;
        player.profile.name = name;
        player.profile.comment = Comments[index % Comments.Length];
        player.profile.rank = 1 + index * RankStep % MaxRankSpread;
        foreach (var character in player.characters)
            character.level = player.profile.rank;
        Wear(player);
        return player;
    }

    // An invented player sets out as a player would: the kit's first piece of gear in the first slot of its first
    // character, so that the lists that show others' equipment have some to show.
    static void Wear(PlayerState player)
    {
        if (player.characters.Count == 0 || player.gears.Count == 0)
            return;
        var character = player.characters[0].id;
        var slot = player.gearSlots.Find(slot => slot.character_id == character && slot.slot_id == 1);
        if (slot != null)
            slot.gear_id = player.gears[0].id;
    }
}
