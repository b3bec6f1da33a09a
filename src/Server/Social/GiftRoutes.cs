/*
 * Lists a player's open gifts and pays them out, either by chosen ids or as many as one bulk call
 * allows. Both receiving routes only pick the gifts; the shared Take then grants them one by one,
 * marks the granted ones received, collects newly completed missions and saves the player once at
 * the end. A gift that cannot be granted does not stop the others: it gets its own status in the
 * results and is not marked.
 */
using Server.Api;
using Server.Missions;
using Server.Players;

namespace Server.Social;

/// <summary>
/// The gift box: the open gifts, and receiving them by id or in bulk. A gift whose VEK or gear does not fit the box
/// stays with its status; a character already held raises its plus rank and its duplicate reward comes as a new
/// gift.
/// </summary>
static class GiftRoutes
{
    public static void Add(RouteTable table) =>
        table.Get(ApiRoutes.Gift, OpenGifts).Post(ApiRoutes.Gift, Receive).Post(ApiRoutes.GiftBulk, ReceiveAll);

    static object OpenGifts(RequestContext context) =>
        new GiftGetSuccessResponsePayload
        {
            data = new GiftGetDataStruct { gifts = [.. Gifts.Open(context.Player(), context.Now)] },
        };

    // Every id must be one of the caller's open gifts, each named once; otherwise nothing is received.
    static object Receive(RequestContext context)
    {
        var request = context.Read<GiftPostRequestPayload>();
        // A missing id array counts as empty and is refused by the next check. The shape of the
        // request is checked before the player is loaded.
        var ids = request.ids ?? [];
        if (ids.Length == 0 || ids.Length > Gifts.BulkLimit || ids.Distinct().Count() != ids.Length)
            throw ApiFailure.Malformed("The gift ids are empty, too many or repeated.");
        var player = context.Player();
        var open = Gifts.Open(player, context.Now).ToDictionary(gift => gift.id);
        // ToList runs every lookup here, so an unknown or no longer open id throws before Take
        // grants the first gift.
        var chosen = ids.Select(id => open.GetValueOrDefault(id) ?? throw ApiFailure.NotOwned("that gift")).ToList();
        var outcome = Take(context, player, chosen);
        return new GiftPostSuccessResponsePayload
        {
            data = new GiftPostDataStruct
            {
                gift_results = outcome.results,
                gem = outcome.gem,
                player = player.profile,
                character_data = outcome.characters,
                complete_master_mission_ids = outcome.missions,
            },
        };
    }

    /// <summary>
    /// Unlike Receive, this accepts an empty box: it answers with no results and still saves.
    /// </summary>
    static object ReceiveAll(RequestContext context)
    {
        var player = context.Player();
        // Gifts beyond the limit stay open for a later call. The list is fixed before any grant,
        // so a gift that a grant adds is not received in the same run.
        var chosen = Gifts.Open(player, context.Now).Take(Gifts.BulkLimit).ToList();
        var outcome = Take(context, player, chosen);
        return new GiftBulkPostSuccessResponsePayload
        {
            data = new GiftBulkPostDataStruct
            {
                is_limit = outcome.results.Any(result => result.status == (int)Nemor.GiftReceiveStatus.LIMIT_FAILED),
                gift_results = outcome.results,
                gem = outcome.gem,
                player = player.profile,
                character_data = outcome.characters,
                complete_master_mission_ids = outcome.missions,
            },
        };
    }

    static (GiftResultStruct[] results, GemStruct gem, CharacterPartyInStruct[] characters, uint[] missions) Take(
        RequestContext context,
        PlayerState player,
        List<GiftStruct> chosen
    )
    {
        // With Overflow.Refuse, a reward that does not fit comes back as OverLimit, which the loop
        // turns into LIMIT_FAILED.
        var rewards = context.RewardsFor(player, Overflow.Refuse);
        var results = new List<GiftResultStruct>();
        var characters = new List<CharacterPartyInStruct>();
        foreach (var gift in chosen)
        {
            // FAILED stands unless the reward type can be granted, so a gift of an ungrantable
            // type is reported and skipped rather than thrown on.
            var status = Nemor.GiftReceiveStatus.FAILED;
            var type = ((Nemor.RewardType)gift.reward_type).ToString();
            if (Rewards.CanGrant(type))
            {
                // A stored level below 1 is granted as 1, so level 0 becomes 1 and level 5 stays
                // 5. The result below still reports the stored level.
                var granted = rewards.Grant(type, gift.value, Math.Max(gift.level, 1), gift.amount, gift.reason ?? "");
                status =
                    granted.Outcome == GrantOutcome.OverLimit
                        ? Nemor.GiftReceiveStatus.LIMIT_FAILED
                        : Nemor.GiftReceiveStatus.SUCCESS;
                if (granted.PartyIn is { } partyIn)
                    characters.Add(partyIn);
            }
            if (status == Nemor.GiftReceiveStatus.SUCCESS)
                Gifts.MarkReceived(player, gift, context.Now);
            results.Add(
                new GiftResultStruct
                {
                    type = gift.reward_type,
                    value = gift.value,
                    amount = gift.amount,
                    level = gift.level,
                    id = gift.id,
                    status = (int)status,
                }
            );
        }
        // Missions are evaluated after the loop so that they see what the gifts brought, and
        // before the save.
        var missions = MissionCompletions.Newly(context.Catalogue, player, context.Now);
        context.Save(player);
        return ([.. results], context.GemBalance(player), [.. characters], missions);
    }
}
