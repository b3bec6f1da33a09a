/*
 * Binds the quest routes to their handlers. The POST routes go to the Handle methods of other
 * classes, while the two GET routes are answered here: List brings the player's progress up to
 * date and saves it, and Supporters gathers the players whose leader may be borrowed, without
 * saving.
 */
using Server.Api;
using Server.Players;

namespace Server.Quests;

/// <summary>Quest progress, supporter candidates, and the story scenes that end a quest without a battle.</summary>
static class QuestRoutes
{
    public static void Add(RouteTable table) =>
        table
            .Get(ApiRoutes.Quest, List)
            .Get(ApiRoutes.QuestSupporter, Supporters)
            .Post(ApiRoutes.QuestStart, QuestStart.Handle)
            .Post(ApiRoutes.QuestEnd, QuestEnd.Handle)
            .Post(ApiRoutes.QuestContinue, QuestContinue.Handle)
            .Post(ApiRoutes.QuestSceneEnd, SceneEnd.Handle);

    static object List(RequestContext context)
    {
        // Although a GET, this changes the player: All makes missing records, restarts passed
        // periods and sets the playable flags, hence the save. Shut levels are listed too, with
        // playable false.
        var player = context.Player();
        var progress = new Progress(player, new QuestTables(context.Catalogue, context.Now)).All();
        context.Save(player);
        return new QuestSuccessResponsePayload { data = new QuestDataStruct { quest_progress = progress } };
    }

    static object Supporters(RequestContext context)
    {
        var player = context.Player();
        var invented = InventedPlayers.All(context.Players, context.Options.Kit, context.EpochSeconds);
        // Followed ids for which no player is found are dropped by OfType.
        var followed = player.follows.Select(context.Players.Find).OfType<PlayerState>();
        // With 0 the leader filter below is switched off. Otherwise a candidate whose leader has
        // the same group is left out, so an own group of 12 removes the others with 12.
        var ownLeader = LeaderGroup(context, player);
        // Invented players come first and DistinctBy keeps the first of each id, so a player who
        // is both invented and followed appears once, from the invented list.
        var showcase = Showcase.Of(
            invented
                .Concat(followed)
                .Where(other => other.profile.id != player.profile.id)
                .Where(other => ownLeader == 0 || LeaderGroup(context, other) != ownLeader)
                .DistinctBy(other => other.profile.id),
            player
        );
        return new QuestSupporterSuccessResponsePayload
        {
            data = new SupporterDataStruct
            {
                players = showcase.players,
                characters = showcase.characters,
                vek_slots = showcase.vek_slots,
                veks = showcase.veks,
                gear_slots = showcase.gear_slots,
                gears = showcase.gears,
                variation_slots = showcase.variation_slots,
                variations = showcase.variations,
            },
        };
    }

    // A supporter never brings the character that leads the player's own party, in any of its versions: the
    // battle would field it twice. 0 when the leader has no row.
    static uint LeaderGroup(RequestContext context, PlayerState player) =>
        Showcase.Leader(player) is { } leader
            ? context
                .Catalogue.Rows("Character")
                .FirstOrDefault(row => row.UInt("id") == leader.master_character_id)
                ?.UInt("master_character_group_id")
                ?? 0
            : 0;
}
