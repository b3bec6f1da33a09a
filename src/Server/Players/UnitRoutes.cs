/*
 * Registers and handles the routes that set or clear the favourite flag on a weapon or gear and
 * that change a character's dress. Each handler looks the unit up by its id among the player's own
 * records, refuses an id not found there, edits the player's state in place and saves it before
 * answering. The dress change also consults the catalogue, because a held dress must belong to the
 * character that wears it.
 */
using Server.Api;

namespace Server.Players;

/// <summary>What the player changes on a held unit in place: the favourite lock of a weapon or gear, a character's dress.</summary>
static class UnitRoutes
{
    const int Favorite = 1;
    const int NotFavorite = 0;
    const uint DressSlot = 1;

    /// <summary>
    /// Each favourite and unfavourite pair shares one handler; the lambdas differ in the payload
    /// type they read and the flag they pass.
    /// </summary>
    public static void Add(RouteTable table) =>
        table
            .Post(ApiRoutes.VekFavorite, context =>
                LockVek(context, context.Read<VEKFavoritePostRequestPayload>().vek_id, true)
            )
            .Post(ApiRoutes.VekUnfavorite, context =>
                LockVek(context, context.Read<VEKUnFavoritePostRequestPayload>().vek_id, false)
            )
            .Post(ApiRoutes.GearFavorite, context =>
                LockGear(context, context.Read<GearFavoritePostRequestPayload>().gear_id, true)
            )
            .Post(ApiRoutes.GearUnfavorite, context =>
                LockGear(context, context.Read<GearUnFavoritePostRequestPayload>().gear_id, false)
            )
            .Post(ApiRoutes.CharacterVariation, ChangeDress);

    /// <summary>
    /// The flag is set to the requested value, not toggled, so repeating a request leaves the same
    /// state. The two answers are unrelated types, joined only by the object return type.
    /// </summary>
    static object LockVek(RequestContext context, uint vekId, bool favorite)
    {
        var player = context.Player();
        var vek = player.veks.FirstOrDefault(candidate => candidate.id == vekId)
            ?? throw ApiFailure.NotOwned("that VEK");
        vek.is_favorite = favorite ? Favorite : NotFavorite;
        context.Save(player);
        return favorite
            ? new VEKFavoritePostSuccessResponsePayload { data = new VEKFavoritePostDataStruct() }
            : new VEKUnFavoritePostSuccessResponsePayload();
    }

    static object LockGear(RequestContext context, uint gearId, bool favorite)
    {
        var player = context.Player();
        var gear = player.gears.FirstOrDefault(candidate => candidate.id == gearId)
            ?? throw ApiFailure.NotOwned("that gear");
        gear.is_favorite = favorite ? Favorite : NotFavorite;
        context.Save(player);
        return favorite
            ? new GearFavoritePostSuccessResponsePayload { data = new GearFavoritePostDataStruct() }
            : new GearUnFavoritePostSuccessResponsePayload();
    }

    // Zero puts the character back in its first outfit; any other id must be a held dress of that character.
    static object ChangeDress(RequestContext context)
    {
        var request = context.Read<CharacterVariationPostRequestPayload>();
        var player = context.Player();
        var character = player.characters.FirstOrDefault(candidate => candidate.id == request.character_id)
            ?? throw ApiFailure.NotOwned("that character");
        // Clearing the character's slots first leaves it with at most one dress. For id 0 this
        // removal is the whole change.
        player.variationSlots.RemoveAll(slot => slot.character_id == character.id);
        if (request.character_variation_id != 0)
        {
            var dress = player.variations.FirstOrDefault(candidate => candidate.id == request.character_variation_id)
                ?? throw ApiFailure.NotOwned("that dress");
            // The held dress is matched to a character through its catalogue row: one whose row
            // names master character 2 is refused for a character of master 1, as is one without a
            // row.
            var row = context
                .Catalogue.Rows("CharacterVariation")
                .FirstOrDefault(candidate => candidate.UInt("id") == dress.master_character_variation_id);
            if (row == null || row.UInt("master_character_id") != character.master_character_id)
                throw ApiFailure.Impossible("That dress is not one of this character's.");
            // Both ids stored here are those of the player's own records, not master ids.
            player.variationSlots.Add(
                new CharacterVariationSlotStruct
                {
                    player_id = player.profile.id,
                    character_id = character.id,
                    slot_id = DressSlot,
                    variation_id = dress.id,
                }
            );
        }
        context.Save(player);
        return new CharacterVariationPostSuccessResponsePayload
        {
            data = new CharacterVariationPostDataStruct { complete_master_mission_ids = [] },
        };
    }
}
