using Server.Api;
using Server.Master;
using Server.Players;

namespace Server.Quests;

/// <summary>
/// Starts a quest battle: the level must be open, the party the player's own and not empty, the supporter (on a level
/// that takes one) a real other player or one of the level's own supporters. Boosts are charged, and every enemy and gimmick row of the level
/// comes back once with its drop already rolled. The play is kept until its end.
/// </summary>
static class QuestStart
{
    const uint WithoutSupporter = 2;

    public static object Handle(RequestContext context)
    {
        var request = context.Read<QuestStartRequestPayload>();
        var player = context.Player();
        var tables = new QuestTables(context.Catalogue, context.Now);
        var level = tables.Level(request.master_quest_id, request.level)
            ?? throw ApiFailure.Impossible("No such quest level is open.");
        var progress = new Progress(player, tables);
        if (!progress.IsOpen(level))
            throw ApiFailure.Impossible("The quest level is locked.");
        if (PlayLimits.Reached(progress.Of(level), level))
            throw ApiFailure.Impossible("The quest level's play limit is reached.");
        EntryItems.Check(player, tables, request.master_quest_id);
        var play = new QuestPlay
        {
            questId = request.master_quest_id,
            level = request.level,
            partyId = request.party_id,
            supporterId = request.supporter_player_id,
            characterIds = PartyMembers(player, request.party_id),
        };
        CheckSupporter(context, player, tables, level, request);
        var gem = Boosts.Charge(context, player, tables, request.boosts ?? [], play, out var dropChances);
        var record = progress.Of(level);
        record.play_count++;
        var roller = DropRoller.For(context.Catalogue, context.Options.DropSeed, player.profile.id, record.play_count);
        play.enemies =
        [
            .. tables
                .Enemies(play.questId, play.level)
                .Select(row => new StageEnemyStruct
                {
                    master_stage_enemy_id = row.UInt("id"),
                    master_drop_reward_ids = roller.Roll(row.UInt("master_drop_id"), dropChances),
                }),
        ];
        play.gimmicks =
        [
            .. tables
                .Gimmicks(play.questId, play.level)
                .Select(row => new StageGimmickStruct
                {
                    master_stage_gimmick_id = row.UInt("id"),
                    master_drop_reward_ids = roller.Roll(row.UInt("master_drop_id"), dropChances),
                }),
        ];
        player.currentPlay = play;
        context.Save(player);
        return new QuestStartSuccessResponsePayload
        {
            data = new QuestStartDataStruct
            {
                stage = new StageStruct { enemies = [.. play.enemies], gimmicks = [.. play.gimmicks] },
                gem = gem,
            },
        };
    }

    // As the quest screen offers the choice: a quest with sortie conditions, a level whose supporter type is WITHOUT,
    // and the quests of ranking and abyss events go without a supporter. A level that must have one is not held to
    // it here: going without only makes the battle harder.
    static bool TakesSupporter(RequestContext context, QuestTables tables, Row level, uint questId)
    {
        if (tables.Conditions(questId).Any() || level.UInt("supporter_type") == WithoutSupporter)
            return false;
        var events = context
            .Catalogue.Rows("EventQuest")
            .Where(row => row.UInt("master_quest_id") == questId)
            .Select(row => row.UInt("master_event_id"))
            .ToHashSet();
        return !context
            .Catalogue.Rows("Event")
            .Any(row => events.Contains(row.UInt("id")) && row.Text("type") is "RANKING" or "ABYSS");
    }

    static uint[] PartyMembers(PlayerState player, uint partyId)
    {
        var slots = player.partySlots.Where(slot => slot.party_id == partyId).ToList();
        if (slots.Count == 0)
            throw ApiFailure.NotOwned("that party");
        var members = slots.Where(slot => slot.character_id != 0).Select(slot => slot.character_id).ToArray();
        if (members.Length == 0)
            throw ApiFailure.Impossible("The party is empty.");
        if (members.Any(id => player.characters.All(character => character.id != id)))
            throw ApiFailure.NotOwned("a character of that party");
        return members;
    }

    static void CheckSupporter(
        RequestContext context,
        PlayerState player,
        QuestTables tables,
        Row level,
        QuestStartRequestPayload request
    )
    {
        var id = request.supporter_player_id;
        if (id == 0)
            return;
        if (!TakesSupporter(context, tables, level, request.master_quest_id))
            throw ApiFailure.Impossible("The quest level takes no supporter.");
        if (tables.Supporters(request.master_quest_id, request.level).Any(row => row.UInt("number") == id))
            return;
        if (id == player.profile.id || context.Players.Find(id) == null)
            throw ApiFailure.Impossible("No such supporter.");
    }
}
