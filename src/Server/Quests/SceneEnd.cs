/*
 * Finishes a quest that has no battle, in one request. Handle first refuses unknown, closed or
 * locked quests, then works on a single PlayerState: the first-clear rewards, the characters from
 * PartyIn, the raised counters and the mission check all act on it before the one Save. The answer
 * carries the changed profile, the completed missions and the characters that joined. QuestTables
 * supplies the rows and Progress the play record of the level, whose clear count decides whether
 * anything is granted.
 */
using Server.Api;
using Server.Players;

namespace Server.Quests;

/// <summary>
/// A story quest's scene has played or been skipped: the quest's first open level counts a play and a clear, and the
/// first time the level's first-clear reward is granted and the characters it brings join the roster. Only a story
/// quest ends this way: a battle quest is cleared by its battle.
/// </summary>
static class SceneEnd
{
    const string CharacterReward = "CHARACTER";
    const string StoryCategory = "SCENE";

    public static object Handle(RequestContext context)
    {
        var request = context.Read<QuestSceneEndRequestPayload>();
        var player = context.Player();
        var tables = new QuestTables(context.Catalogue, context.Now);
        // An unknown quest id gives null here, which differs from the story category too, so it is
        // refused with the same failure as a battle quest.
        if (tables.Quest(request.master_quest_id)?.Text("category") != StoryCategory)
            throw ApiFailure.Impossible("Not a story quest.");
        // Levels() already leaves out rows outside their period, so the lowest level still open is
        // taken: with level 1 closed and 2 and 3 open, level 2 counts the clear.
        var level = tables
            .Levels()
            .Where(row => row.UInt("master_quest_id") == request.master_quest_id)
            .OrderBy(row => row.Int("quest_level"))
            .FirstOrDefault()
            ?? throw ApiFailure.Impossible("No such story quest is open.");
        var progress = new Progress(player, tables);
        if (!progress.IsOpen(level))
            throw ApiFailure.Impossible("The story quest is locked.");
        var record = progress.Of(level);
        var joined = new List<CharacterPartyInStruct>();
        // The count must be read before it is raised below; raised first, it would never be zero
        // here and the first clear would bring nothing.
        if (record.clear_count == 0)
        {
            var rewards = context.RewardsFor(player);
            foreach (var row in tables.Rewards("CommonReward", level.UInt("first_clear_master_common_reward_id")))
                rewards.Grant(row, "first clear");
            joined = PartyIn(context, player, tables, level.Int("quest_level"), request.master_quest_id);
        }
        record.play_count++;
        record.clear_count++;
        record.period_clear_count++;
        // Runs after the counters are raised, so that the player it examines already has this
        // clear, and before the save.
        var completed = Missions.MissionCompletions.Newly(context.Catalogue, player, context.Now);
        context.Save(player);
        return new QuestSceneEndSuccessResponsePayload
        {
            data = new QuestSceneEndDataStruct
            {
                complete_master_mission_ids = completed,
                player = player.profile,
                character_data = [.. joined],
            },
        };
    }

    /// <summary>
    /// Walks two tables: each party-in row of the level names a group of reward rows. Rewards that
    /// are not characters are granted like any other, and only characters new to the roster are
    /// returned, so the list may be empty.
    /// </summary>
    static List<CharacterPartyInStruct> PartyIn(
        RequestContext context,
        PlayerState player,
        QuestTables tables,
        int level,
        uint questId
    )
    {
        var joined = new List<CharacterPartyInStruct>();
        var rewards = context.RewardsFor(player);
        foreach (var partyIn in tables.PartyIns(questId, level))
        foreach (var row in tables.Rewards("QuestPartyInReward", partyIn.UInt("master_quest_party_in_reward_id")))
        {
            if (row.Text("type") != CharacterReward)
            {
                rewards.Grant(row, "story reward");
                continue;
            }
            // A character already in the roster is passed over: no second copy is made and the
            // answer does not list it as joined.
            if (player.characters.Any(character => character.master_character_id == row.UInt("value")))
                continue;
            var character = PlayerFactory.AddCharacter(
                player,
                new StarterCharacter(row.UInt("value"), 0, 0),
                context.EpochSeconds
            );
            joined.Add(new CharacterPartyInStruct { before = new CharacterStruct(), after = character });
        }
        return joined;
    }
}
