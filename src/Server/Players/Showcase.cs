using Server.Players;

namespace Server.Players;

/// <summary>
/// Other players as one player sees them: each profile with one character, its leader, and only that character's
/// equipment and dress. With a viewer, each profile also says how the two are linked by follows.
/// </summary>
static class Showcase
{
    // How a profile's player and the viewer follow each other.
    const int NotLinked = 0;
    const int Followed = 1;
    const int Follower = 2;
    const int Both = 3;

    public static PlayerGetByIdDataStruct Of(IEnumerable<PlayerState> players, PlayerState? viewer = null)
    {
        var data = new PlayerGetByIdDataStruct();
        var profiles = new List<PlayerStruct>();
        var characters = new List<CharacterStruct>();
        var vekSlots = new List<VEKSlotStruct>();
        var veks = new List<VEKStruct>();
        var gearSlots = new List<GearSlotStruct>();
        var gears = new List<GearStruct>();
        foreach (var player in players)
        {
            profiles.Add(Seen(player, viewer));
            if (Leader(player) is not { } leader)
                continue;
            characters.Add(leader);
            var ownVekSlots = player.vekSlots.Where(slot => slot.character_id == leader.id).ToList();
            var ownGearSlots = player.gearSlots.Where(slot => slot.character_id == leader.id).ToList();
            vekSlots.AddRange(ownVekSlots);
            gearSlots.AddRange(ownGearSlots);
            veks.AddRange(player.veks.Where(vek => ownVekSlots.Any(slot => slot.vek_id == vek.id)));
            gears.AddRange(player.gears.Where(gear => ownGearSlots.Any(slot => slot.gear_id == gear.id)));
        }
        data.players = [.. profiles];
        data.characters = [.. characters];
        data.vek_slots = [.. vekSlots];
        data.veks = [.. veks];
        data.gear_slots = [.. gearSlots];
        data.gears = [.. gears];
        data.variation_slots = [];
        data.variations = [];
        return data;
    }

    /// <summary>Whether the viewer follows the other player, is followed by it, or both.</summary>
    public static int Link(PlayerState viewer, PlayerState other)
    {
        var follows = viewer.follows.Contains(other.profile.id);
        var followed = other.follows.Contains(viewer.profile.id);
        return follows && followed ? Both
            : follows ? Followed
            : followed ? Follower
            : NotLinked;
    }

    // A copy of the stored profile, so the viewer's link never reaches the other player's own record. Another
    // player is shown by name, comment, rank, title, emblem and last activity; its money, party and box sizes stay
    // with it, and only the viewer's own profile carries them.
    public static PlayerStruct Seen(PlayerState player, PlayerState? viewer)
    {
        var profile = player.profile;
        var seen = new PlayerStruct
        {
            id = profile.id,
            name = profile.name,
            comment = profile.comment,
            rank_point = profile.rank_point,
            master_title_id = profile.master_title_id,
            master_emblem_id = profile.master_emblem_id,
            rank = profile.rank,
            last_active_time = profile.last_active_time,
            friend_status = viewer == null ? NotLinked : Link(viewer, player),
        };
        if (viewer?.profile.id == profile.id)
        {
            seen.crenn = profile.crenn;
            seen.tip = profile.tip;
            seen.current_party_id = profile.current_party_id;
            seen.max_vek = profile.max_vek;
            seen.max_gear = profile.max_gear;
        }
        return seen;
    }

    /// <summary>The first character of the player's current party, or its first character.</summary>
    public static CharacterStruct? Leader(PlayerState player)
    {
        var first = player.partySlots.FirstOrDefault(slot =>
            slot.party_id == player.profile.current_party_id && slot.character_id != 0
        );
        return player.characters.FirstOrDefault(character => character.id == first?.character_id)
            ?? player.characters.FirstOrDefault();
    }
}
