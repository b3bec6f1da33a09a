using System.Globalization;
using Server.Master;
using Server.Players;

namespace Server.Missions;

/// <summary>
/// How far a player is with a cumulative mission, read from what the server keeps of the player. A row's value is its
/// target count (1 when it gives none). Kinds the server does not count yet stay at 0.
/// </summary>
static class MissionProgress
{
    public static MissionProgressStruct Of(PlayerState player, Row mission) =>
        new()
        {
            master_mission_id = mission.UInt("id"),
            progress = Count(player, mission.Text("type")),
            max_progress = Target(mission.Text("value")),
        };

    static int Count(PlayerState player, string type) =>
        type switch
        {
            "PLAYER_RANK" => player.profile.rank,
            "FOLLOW" => player.follows.Count,
            "CHARACTER_COLLECT" => player.characters.Count,
            "VEK_COLLECT" => player.veks.Count,
            "GEAR_COLLECT" => player.gears.Count,
            "CHARACTER_LEVEL" => player.characters.Select(character => character.level).DefaultIfEmpty(0).Max(),
            "QUEST_CLEAR" => player.quests.Count(quest => quest.clear_count > 0),
            "COMMENT" => string.IsNullOrEmpty(player.profile.comment) ? 0 : 1,
            "TITLE" => player.titles.Count,
            "EMBLEM" => player.emblems.Count,
            "ITEM_COUNT" => player.items.Sum(item => item.amount),
            _ => 0,
        };

    static int Target(string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var target) && target > 0 ? target : 1;
}
