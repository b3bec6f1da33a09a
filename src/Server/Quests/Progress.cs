using Server.Master;
using Server.Players;

namespace Server.Quests;

/// <summary>
/// A player's progress records, one per quest level, and which levels are open: a level opens when each of its
/// appearance conditions names a quest level cleared at least the given number of times (once when none is given), or,
/// for a reward condition, once a reward has opened it; a condition of a kind the server does not know keeps it shut.
/// </summary>
sealed class Progress(PlayerState player, QuestTables tables)
{
    const string ClearCountCondition = "CLEAR_COUNT";
    const string RewardCondition = "REWARD";
    const string InvalidCondition = "INVALID";

    /// <summary>The stored record of a quest level, made (and kept) with its missions when there is none yet.</summary>
    public QuestStruct Of(Row level)
    {
        var questId = level.UInt("master_quest_id");
        var number = level.Int("quest_level");
        var record = player.quests.FirstOrDefault(quest => quest.master_quest_id == questId && quest.level == number);
        if (record != null)
        {
            PlayLimits.Refresh(player, record, level, tables.Now);
            return record;
        }
        record = new QuestStruct
        {
            master_chapter_id = tables.Quest(questId)?.UInt("master_chapter_id") ?? 0,
            master_quest_id = questId,
            level = number,
            quest_missions =
            [
                .. tables
                    .Missions(level)
                    .Select(mission => new QuestMissionStruct
                    {
                        master_quest_mission_id = mission.UInt("id"),
                        number = mission.Int("number"),
                    }),
            ],
        };
        player.quests.Add(record);
        PlayLimits.Refresh(player, record, level, tables.Now);
        return record;
    }

    public bool IsOpen(Row level)
    {
        if (player.questsReleased)
            return true;
        var questId = level.UInt("master_quest_id");
        var number = level.Int("quest_level");
        foreach (var condition in tables.Appearances(questId, number))
        {
            var type = condition.Text("type");
            if (type == InvalidCondition)
                continue;
            if (type == RewardCondition)
            {
                if (!player.unlockedQuestLevels.Contains(QuestKey.Of(questId, number)))
                    return false;
                continue;
            }
            if (type.Length != 0 && type != ClearCountCondition)
                return false;
            var target = player.quests.FirstOrDefault(quest =>
                quest.master_quest_id == condition.UInt("target_master_quest_id")
                && quest.level == condition.Int("target_quest_level")
            );
            if ((target?.clear_count ?? 0) < Math.Max(condition.Int("value"), 1))
                return false;
        }
        return true;
    }

    /// <summary>Every open level's record, with its playable flag brought up to date.</summary>
    public QuestStruct[] All() =>
        [
            .. tables
                .Levels()
                .Select(level =>
                {
                    var record = Of(level);
                    record.playable = IsOpen(level);
                    return record;
                }),
        ];
}
