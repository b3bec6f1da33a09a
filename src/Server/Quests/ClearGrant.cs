/*
 * Settles one cleared battle. QuestEnd calls Apply for a cleared status and afterwards fills in
 * the rest of the result and calls Save, which is not done here. Apply writes to three shared
 * objects: the player, the level's progress record and the result. Amounts come from the level's
 * row and the play's ratios, while the report decides which rolled drops count, the rank and the
 * missions. Later steps read what earlier ones stored, so the order inside Apply matters.
 */
using Server.Api;
using Server.Events;
using Server.Master;
using Server.Players;

namespace Server.Quests;

/// <summary>What a cleared battle earns, written into the player and the result.</summary>
sealed class ClearGrant(
    RequestContext context,
    PlayerState player,
    QuestTables tables,
    Row level,
    QuestStruct record,
    QuestPlay play,
    QuestEndRequestPayload report,
    QuestResultStruct result
)
{
    /// <summary>
    /// Rank starts here and loses one for each time limit missed, so with three limits a clear
    /// ranks from 4 down to 1.
    /// </summary>
    const int TopRank = 4;
    const string QuestClearWithSupporter = "QUEST_CLEAR_WITH_SUPPORTER";
    const string WeeklySRank = "S_RANK";
    const string WeeklyQuestCrenn = "QUEST_CRENN";
    /// <summary>
    /// The order matters, as a column's position sets its rank: s_rank_time gives 4, a_rank_time 3
    /// and b_rank_time 2.
    /// </summary>
    static readonly string[] RankTimes = ["s_rank_time", "a_rank_time", "b_rank_time"];

    readonly Rewards rewards = context.RewardsFor(player);

    public void Apply()
    {
        // An id stands in the list once per enemy or gimmick that rolled it, so two enemies with
        // the same drop grant it twice.
        var drops = Drops();
        foreach (var drop in drops)
        foreach (var row in tables.Rewards("DropReward", drop))
            rewards.Grant(row, "quest drop");
        result.master_drop_reward_ids = [.. drops];
        result.clear_rank = Rank();
        result.clear_crenn = RequestRules.Product(level.Int("clear_crenn"), play.crennRatio, "clear's Crenn");
        result.clear_player_rank_point = level.Int("clear_rank_point");
        result.clear_character_exp = RequestRules.Product(
            level.Int("clear_character_exp"),
            play.expRatio,
            "clear's experience"
        );
        new PlayerLimits(context.Catalogue).AddCrenn(player, result.clear_crenn);
        Ranks.AddPoints(context.Catalogue, player, result.clear_player_rank_point);
        // Each of the player's characters that fought gets the full experience, not a share of it.
        // The supporter is not among them.
        foreach (var character in player.characters.Where(character => play.characterIds.Contains(character.id)))
            Ranks.AddExperience(
                context.Catalogue,
                character,
                result.clear_character_exp,
                tables.Character(character.master_character_id)
            );
        // Has to be tested before the count goes up below; after that it is no longer 0 and the
        // first-clear reward would not be paid.
        if (record.clear_count == 0)
            foreach (var row in tables.Rewards("CommonReward", level.UInt("first_clear_master_common_reward_id")))
                rewards.Grant(row, "first clear");
        record.clear_count++;
        record.period_clear_count++;
        // The record keeps the best rank while the result shows this clear's: with 4 stored, a
        // clear at rank 2 leaves the record at 4.
        record.clear_rank = Math.Max(record.clear_rank, result.clear_rank);
        // Missions are judged on the rank of this clear, not on the best rank kept in the record.
        JudgeMissions(result.clear_rank);
        result.quest_missions = record.quest_missions;
        // Spending does not fail here: an item held in too small a number goes down to 0 and the
        // clear still stands.
        EntryItems.Spend(player, tables, play.questId);
        EventPoints.Grant(context, player, play.questId, Carried(), rewards);
        // A supporterId of 0 means the battle was fought without a supporter.
        if (play.supporterId != 0)
            result.complete_master_daily_mission_ids = Missions.DailyCounts.AddCompleting(
                player,
                context.Catalogue,
                QuestClearWithSupporter,
                context.Now
            );
        // Reads clear_rank and clear_crenn from the result, so it can run only after both are set.
        result.complete_master_weekly_mission_ids = [.. WeeklyCompletions()];
    }

    // A clear at the top rank and a clear that earns Crenn each count once towards the week's missions of their kind.
    IEnumerable<uint> WeeklyCompletions()
    {
        var completed = new List<uint>();
        if (result.clear_rank == TopRank)
            completed.AddRange(
                Missions.WeeklyMissions.AddCompleting(context.Catalogue, player, WeeklySRank, context.Now)
            );
        if (result.clear_crenn > 0)
            completed.AddRange(
                Missions.WeeklyMissions.AddCompleting(context.Catalogue, player, WeeklyQuestCrenn, context.Now)
            );
        return completed;
    }

    // Only what the server rolled at the start counts, and only for the enemies and gimmicks the clear reports.
    List<uint> Drops()
    {
        // A report without a stage gives empty sets and so no drops. Listing the same enemy twice
        // adds nothing, since the ids only filter the play's own entries.
        var enemies = (report.stage?.enemies ?? []).Select(enemy => enemy.master_stage_enemy_id).ToHashSet();
        var gimmicks = (report.stage?.gimmicks ?? []).Select(gimmick => gimmick.master_stage_gimmick_id).ToHashSet();
        return
        [
            .. play
                .enemies.Where(enemy => enemies.Contains(enemy.master_stage_enemy_id))
                .SelectMany(enemy => enemy.master_drop_reward_ids ?? []),
            .. play
                .gimmicks.Where(gimmick => gimmicks.Contains(gimmick.master_stage_gimmick_id))
                .SelectMany(gimmick => gimmick.master_drop_reward_ids ?? []),
        ];
    }

    // A rank time of 0 sets no limit for that rank.
    int Rank()
    {
        // With limits of 60, 90 and 120, a time of 100 misses the first two and returns 2 at the
        // third; a time of 130 misses all three and returns 1.
        var rank = TopRank;
        foreach (var column in RankTimes)
        {
            var limit = level.Int(column);
            // A time equal to the limit still earns the rank. A limit of 0 ends the walk at once,
            // so the columns after it are not read.
            if (limit == 0 || report.time <= limit)
                return rank;
            rank--;
        }
        return rank;
    }

    /// <summary>
    /// Works in two passes, because a COMPLETE_MISSION depends on the outcome of the others.
    /// Outcomes are keyed by mission number, so numbers must differ within a level.
    /// </summary>
    void JudgeMissions(int clearRank)
    {
        var missions = tables.Missions(level);
        var entries = record.quest_missions ?? [];
        var achieved = new Dictionary<int, bool>();
        foreach (var mission in missions.Where(mission => mission.Text("type") != "COMPLETE_MISSION"))
            achieved[mission.Int("number")] = MissionJudge.Achieved(mission, report, clearRank, Party(), others: false);
        // A mission done in an earlier clear counts as well: if the first clear achieved mission 1
        // and this one only mission 2, both are done. A level with no other missions passes too,
        // as All is true for an empty list.
        var othersDone = missions
            .Where(mission => mission.Text("type") != "COMPLETE_MISSION")
            .All(mission => achieved[mission.Int("number")] || Entry(entries, mission)?.is_complete == true);
        foreach (var mission in missions.Where(mission => mission.Text("type") == "COMPLETE_MISSION"))
            achieved[mission.Int("number")] = othersDone;
        foreach (var mission in missions)
        {
            // A mission with no entry in the record is passed over, neither marked nor paid.
            if (Entry(entries, mission) is not { } entry)
                continue;
            // Set anew at each clear, so it also drops the mark of the clear before; is_complete,
            // once true, stays so.
            entry.is_cleared_this_time = achieved[mission.Int("number")];
            // A mission already complete shows as cleared this time but does not pay its reward
            // again.
            if (!entry.is_cleared_this_time || entry.is_complete)
                continue;
            entry.is_complete = true;
            foreach (var row in tables.Rewards("QuestMissionReward", mission.UInt("master_quest_mission_reward_id")))
                rewards.Grant(row, "quest mission");
        }
    }

    // The party's own characters and the supporter: a level's own supporter carries what its row names, another
    // player's the equipment of the character it lends.
    List<Carried> Carried()
    {
        var carried = play.characterIds.Select(id => CarriedBy(player, id)).ToList();
        if (play.supporterId == 0)
            return carried;
        // The supporterId is tried first as the number of one of the level's own supporters, and
        // only without a match as a player's id. If neither is found, the supporter adds nothing.
        if (
            tables.Supporters(play.questId, play.level).FirstOrDefault(row => row.UInt("number") == play.supporterId) is
            { } row
        )
            carried.Add(new Carried([.. Slots(row, "master_vek_id_")], [.. Slots(row, "master_gear_id_")]));
        else if (context.Players.Find(play.supporterId) is { } other && Showcase.Leader(other) is { } lent)
            carried.Add(CarriedBy(other, lent.id));
        return carried;
    }

    /// <summary>
    /// Reads the columns ending in 1, 2 and 3, such as master_vek_id_1, and leaves out empty slots,
    /// which hold 0.
    /// </summary>
    static IEnumerable<uint> Slots(Row supporter, string column) =>
        Enumerable.Range(1, 3).Select(slot => supporter.UInt(column + slot)).Where(id => id != 0);

    /// <summary>
    /// Slots hold the owner's own item ids, so they are looked up in that same owner's lists to get
    /// master ids. A slot whose item is not found becomes 0 and is dropped.
    /// </summary>
    static Carried CarriedBy(PlayerState owner, uint characterId) =>
        new(
            [
                .. owner
                    .vekSlots.Where(slot => slot.character_id == characterId && slot.vek_id != 0)
                    .Select(slot => owner.veks.FirstOrDefault(vek => vek.id == slot.vek_id)?.master_vek_id ?? 0)
                    .Where(id => id != 0),
            ],
            [
                .. owner
                    .gearSlots.Where(slot => slot.character_id == characterId && slot.gear_id != 0)
                    .Select(slot => owner.gears.FirstOrDefault(gear => gear.id == slot.gear_id)?.master_gear_id ?? 0)
                    .Where(id => id != 0),
            ]
        );

    /// <summary>
    /// Covers only the player's own characters, so a supporter does not count towards missions on
    /// party size, gender or weapons.
    /// </summary>
    PartyFacts Party()
    {
        var members = player.characters.Where(character => play.characterIds.Contains(character.id)).ToList();
        // Gives one weapon per filled slot over the whole party, so a character with two filled
        // slots adds two. OfType drops slots whose weapon is not found.
        var weapons = player
            .vekSlots.Where(slot => play.characterIds.Contains(slot.character_id) && slot.vek_id != 0)
            .Select(slot => player.veks.FirstOrDefault(vek => vek.id == slot.vek_id))
            .OfType<VEKStruct>();
        return new PartyFacts(
            [.. members.Select(character => character.master_character_id)],
            [.. members.Select(character => tables.Character(character.master_character_id)?.Text("gender") ?? "")],
            [.. weapons.Select(vek => tables.Vek(vek.master_vek_id)?.Text("attributes") ?? "")]
        );
    }

    /// <summary>
    /// Matches on the same pair of id and number that Progress.Of copies from the mission's row
    /// when it makes the record.
    /// </summary>
    static QuestMissionStruct? Entry(QuestMissionStruct[] entries, Row mission) =>
        entries.FirstOrDefault(entry =>
            entry.master_quest_mission_id == mission.UInt("id") && entry.number == mission.Int("number")
        );
}
