/*
 * Answers GET requests for what the player holds: characters, weapons, gear, items, dresses and
 * the slots that tie them together. Add binds each route to a handler, which takes the player from
 * the request context and spreads the stored lists into a new payload. The handlers only read, so
 * they save nothing and need no order between them.
 */
using Server.Api;

namespace Server.Players;

/// <summary>The player's own holdings, list by list.</summary>
static class ListRoutes
{
    public static void Add(RouteTable table) =>
        table
            .Get(ApiRoutes.Party, Party)
            .Get(ApiRoutes.Character, Characters)
            .Get(ApiRoutes.CharacterVariation, Variations)
            .Get(ApiRoutes.Vek, Veks)
            .Get(ApiRoutes.Gear, Gears)
            .Get(ApiRoutes.Item, Items);

    /// <summary>
    /// Rows refer to one another by id, such as a party slot's character_id or a weapon slot's
    /// vek_id, so the slots go out in one answer with the records they point to.
    /// </summary>
    static object Party(RequestContext context)
    {
        var player = context.Player();
        return new PartySuccessResponsePayload
        {
            data = new PartyDataStruct
            {
                party_slots = [.. player.partySlots],
                characters = [.. player.characters],
                vek_slots = [.. player.vekSlots],
                veks = [.. player.veks],
                gear_slots = [.. player.gearSlots],
                gears = [.. player.gears],
                variation_slots = [.. player.variationSlots],
                variations = [.. player.variations],
            },
        };
    }

    /// <summary>
    /// Sends the lists Party sends, less the party slots.
    /// </summary>
    static object Characters(RequestContext context)
    {
        var player = context.Player();
        return new CharacterSuccessResponsePayload
        {
            data = new CharacterDataStruct
            {
                characters = [.. player.characters],
                vek_slots = [.. player.vekSlots],
                veks = [.. player.veks],
                gear_slots = [.. player.gearSlots],
                gears = [.. player.gears],
                variation_slots = [.. player.variationSlots],
                variations = [.. player.variations],
            },
        };
    }

    static object Variations(RequestContext context)
    {
        var player = context.Player();
        return new CharacterVariationGetSuccessResponsePayload
        {
            data = new CharacterVariationGetDataStruct { variations = [.. player.variations] },
        };
    }

    static object Veks(RequestContext context) =>
        new VEKSuccessResponsePayload { data = new VEKDataStruct { veks = [.. context.Player().veks] } };

    static object Gears(RequestContext context) =>
        new GearSuccessResponsePayload { data = new GearDataStruct { gears = [.. context.Player().gears] } };

    /// <summary>
    /// Inside this class the name Items means this method, not the Items class that spends stacks.
    /// </summary>
    static object Items(RequestContext context) =>
        new ItemSuccessResponsePayload { data = new ItemDataStruct { items = [.. context.Player().items] } };
}
