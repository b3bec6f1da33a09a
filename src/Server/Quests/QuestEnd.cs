using Server.Api;
using Server.Players;

namespace Server.Quests;

/// <summary>
/// Ends the battle in play. A clear grants the rolled drops of the enemies and gimmicks it reports, Crenn, rank
/// points and experience (boosted as bought), the first-clear reward and the quest missions achieved, and counts the
/// clear; a defeat or a retreat only closes the play. The tutorial's battles start without the server, so their
/// levels may end without a play.
/// </summary>
static class QuestEnd
{
    const int Cleared = 1;
    const int Defeated = 2;
    const int Retreated = 3;

    public static object Handle(RequestContext context)
    {
        var request = context.Read<QuestEndRequestPayload>();
        if (request.status is not (Cleared or Defeated or Retreated))
            throw ApiFailure.Malformed("Not a quest end status.");
        if (request.time < 0)
            throw ApiFailure.Malformed("A battle cannot take less than no time.");
        var player = context.Player();
        var tables = new QuestTables(context.Catalogue, context.Now);
        var level = tables.Level(request.master_quest_id, request.level)
            ?? throw ApiFailure.Impossible("No such quest level.");
        var play = PlayOf(context, player, request);
        player.currentPlay = null;
        var progress = new Progress(player, tables);
        var record = progress.Of(level);
        var result = new QuestResultStruct
        {
            time = request.time,
            missions = new MissionStruct(),
            quest_missions = record.quest_missions,
            master_drop_reward_ids = [],
            complete_master_mission_ids = [],
            complete_master_daily_mission_ids = [],
            complete_master_weekly_mission_ids = [],
        };
        var eventTotals = Events.EventResults.Totals(player);
        if (request.status == Cleared)
            new ClearGrant(context, player, tables, level, record, play, request, result).Apply();
        result.complete_master_mission_ids = Missions.MissionCompletions.Newly(context.Catalogue, player, context.Now);
        result.player = player.profile;
        result.characters = [.. player.characters.Where(character => play.characterIds.Contains(character.id))];
        result.clear_count = record.clear_count;
        result.period_clear_count = record.period_clear_count;
        result.is_exceeded = player.veks.Count > player.profile.max_vek || player.gears.Count > player.profile.max_gear;
        var data = new QuestEndDataStruct
        {
            master_quest_id = request.master_quest_id,
            level = request.level,
            status = request.status,
            result = result,
        };
        if (request.status == Cleared)
            Events.EventResults.Fill(context, player, request, eventTotals, play.partyId, data);
        // Nothing reports the second battle: its end, won or not, is the step, and the story after it follows.
        var tutorial = new TutorialProgress(context.Catalogue, player, context.Now);
        if (tutorial.StepOfQuest(request.master_quest_id, request.level) == Nemor.TutorialId.BATTLE_2)
            tutorial.ClearWhenNext(Nemor.TutorialId.BATTLE_2);
        context.Save(player);
        return new QuestEndSuccessResponsePayload { data = data };
    }

    static QuestPlay PlayOf(RequestContext context, PlayerState player, QuestEndRequestPayload request)
    {
        if (player.currentPlay is { } play && play.questId == request.master_quest_id && play.level == request.level)
            return play;
        // Only a tutorial battle the player has not yet cleared ends without a play, and only while the tutorial
        // lasts: afterwards its level is a quest like any other, even one whose end was never reported.
        var tutorial =
            context
                .Catalogue.Rows("Tutorial")
                .Any(row =>
                    row.UInt("master_quest_id") == request.master_quest_id && row.Int("quest_level") == request.level
                )
            && new TutorialProgress(context.Catalogue, player, context.Now).Next != null;
        var cleared = player.quests.Any(quest =>
            quest.master_quest_id == request.master_quest_id && quest.level == request.level && quest.clear_count > 0
        );
        if (!tutorial || cleared)
            throw ApiFailure.Impossible("That quest is not in play.");
        return new QuestPlay
        {
            questId = request.master_quest_id,
            level = request.level,
            characterIds =
            [
                .. player
                    .partySlots.Where(slot =>
                        slot.party_id == player.profile.current_party_id && slot.character_id != 0
                    )
                    .Select(slot => slot.character_id),
            ],
        };
    }
}
