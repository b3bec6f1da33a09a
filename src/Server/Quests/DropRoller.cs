using Server.Master;

namespace Server.Quests;

/// <summary>
/// Rolls the drop sets of a stage. A set's rows are tried in priority order and the first that hits is the drop, so
/// each enemy or gimmick drops at most one reward id; a row's ratio is its chance in ten thousand. The rolls are
/// seeded by the server's seed, the player and the play, so a play's drops can be told again.
/// </summary>
sealed class DropRoller(Catalogue catalogue, Random random)
{
    const int RatioScale = 10000;

    public static DropRoller For(Catalogue catalogue, int seed, ulong playerId, int playCount)
    {
        unchecked
        {
            var mixed = seed * 1_000_003 + (int)playerId * 7919 + (int)(playerId >> 32) * 104_729 + playCount;
            return new DropRoller(catalogue, new Random(mixed));
        }
    }

    /// <summary>The drop of the set <paramref name="dropId"/>, tried <paramref name="chances"/> times.</summary>
    public uint[] Roll(uint dropId, int chances)
    {
        if (dropId == 0)
            return [];
        var rows = catalogue
            .Rows("Drop")
            .Where(row => row.UInt("id") == dropId)
            .OrderBy(row => row.UInt("priority"))
            .ThenBy(row => row.UInt("number"))
            .ToList();
        for (var chance = 0; chance < chances; chance++)
            foreach (var row in rows)
                if (random.Next(RatioScale) < row.Int("ratio"))
                    return [row.UInt("master_drop_reward_id")];
        return [];
    }
}
