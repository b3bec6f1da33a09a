/*
 * Checks the changes a player can make to held things: locking a vek or gear, and dressing a
 * character. Each test starts a world with the default tables, sends a change as a new player, and
 * reads the state back through a separate list route rather than relying on the answer alone.
 * Requests name things by the player's own held ids, not by master ids, so the tests look those up
 * in the lists first.
 */
using System.Text.Json;
using Server.Tests.Support;

namespace Server.Tests;

public sealed class UnitChangeTests
{
    /// <summary>
    /// Master ids, used only to find entries in the player's lists; the ids sent in requests come
    /// from the entries' own id field.
    /// </summary>
    private const uint RioMaster = 1;
    private const uint RioFestivalDress = 2;
    private const uint MinaNightDress = 4;

    /// <summary>
    /// Each row gives the list route, the property that holds the list in its answer, and the word
    /// that picks both the lock routes and the payload type.
    /// </summary>
    [Theory]
    [InlineData("api/vek", "veks", "vek")]
    [InlineData("api/gear", "gears", "gear")]
    public async Task A_lock_is_stored_and_taken_off_again(string list, string field, string kind)
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        // Relies on a new player already holding at least one vek and one gear; on an empty list
        // the index would throw.
        var id = (await player.Get(list)).Data.GetProperty(field)[0].GetProperty("id").GetUInt32();

        Assert.Equal(200, (await player.Post($"api/{kind}/favorite", Lock(kind, id))).Code);
        Assert.Equal(1, await Favorite(player, list, field, id));
        Assert.Equal(200, (await player.Post($"api/{kind}/unfavorite", Unlock(kind, id))).Code);
        Assert.Equal(0, await Favorite(player, list, field, id));
    }

    [Fact]
    public async Task A_new_player_holds_two_dresses_and_a_character_changes_into_its_own()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var dresses = (await player.Get("api/character/variation")).Data.GetProperty("variations");
        Assert.Equal(
            [RioFestivalDress, MinaNightDress],
            dresses.EnumerateArray().Select(dress => dress.GetProperty("master_character_variation_id").GetUInt32())
        );
        var festival = HeldId(dresses, RioFestivalDress);
        var night = HeldId(dresses, MinaNightDress);
        var rio = (await player.Get("api/character"))
            .Data.GetProperty("characters")
            .EnumerateArray()
            .First(character => character.GetProperty("master_character_id").GetUInt32() == RioMaster)
            .GetProperty("id")
            .GetUInt32();

        Assert.Equal(200, (await player.Post("api/character/variation", Dress(rio, festival))).Code);
        Assert.Equal(festival, await Worn(player, rio));
        // The player does hold this dress, so the refusal is about whose dress it is, not about
        // ownership. Only a code other than 200 is required, and the next check shows that the
        // dress put on before is still worn.
        Assert.NotEqual(200, (await player.Post("api/character/variation", Dress(rio, night))).Code);
        Assert.Equal(festival, await Worn(player, rio));
        // Dress id 0 takes the dress off, after which the character has no slot in the list.
        Assert.Equal(200, (await player.Post("api/character/variation", Dress(rio, 0))).Code);
        Assert.Null(await Worn(player, rio));
    }

    [Theory]
    [InlineData("api/vek/favorite")]
    [InlineData("api/gear/unfavorite")]
    [InlineData("api/character/variation")]
    public async Task Changes_to_what_the_player_does_not_hold_are_refused(string route)
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        // The last arm serves the dress route: its dress id 0 stands for no dress, so the refusal
        // rests on character 999, which the player does not hold.
        object record = route switch
        {
            "api/vek/favorite" => new VEKFavoritePostRequestPayload { vek_id = 999 },
            "api/gear/unfavorite" => new GearUnFavoritePostRequestPayload { gear_id = 999 },
            _ => Dress(999, 0),
        };
        Assert.Equal(403, (await player.Post(route, record)).Code);
    }

    /// <summary>
    /// Any kind other than "vek" is treated as gear, here and in Unlock.
    /// </summary>
    private static object Lock(string kind, uint id) =>
        kind == "vek"
            ? new VEKFavoritePostRequestPayload { vek_id = id }
            : new GearFavoritePostRequestPayload { gear_id = id };

    private static object Unlock(string kind, uint id) =>
        kind == "vek"
            ? new VEKUnFavoritePostRequestPayload { vek_id = id }
            : new GearUnFavoritePostRequestPayload { gear_id = id };

    private static CharacterVariationPostRequestPayload Dress(uint character, uint dress) =>
        new() { character_id = character, character_variation_id = dress };

    /// <summary>
    /// Turns a master id into the player's own id for that dress; First throws if the player holds
    /// none.
    /// </summary>
    private static uint HeldId(JsonElement dresses, uint master) =>
        dresses
            .EnumerateArray()
            .First(dress => dress.GetProperty("master_character_variation_id").GetUInt32() == master)
            .GetProperty("id")
            .GetUInt32();

    /// <summary>
    /// The flag is read as a number, 1 when locked and 0 when not.
    /// </summary>
    private static async Task<int> Favorite(Player player, string list, string field, uint id) =>
        (await player.Get(list))
            .Data.GetProperty(field)
            .EnumerateArray()
            .First(unit => unit.GetProperty("id").GetUInt32() == id)
            .GetProperty("is_favorite")
            .GetInt32();

    /// <summary>
    /// Null means that the character has no slot at all, which is how an undressed character is
    /// told from one wearing a dress.
    /// </summary>
    private static async Task<uint?> Worn(Player player, uint character)
    {
        foreach (var slot in (await player.Get("api/character")).Data.GetProperty("variation_slots").EnumerateArray())
            if (slot.GetProperty("character_id").GetUInt32() == character)
                return slot.GetProperty("variation_id").GetUInt32();
        return null;
    }
}
