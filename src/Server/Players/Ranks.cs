using Contracts.Rules;
using Server.Master;

namespace Server.Players;

/// <summary>Player rank from rank points, and character level from experience, by their level tables.</summary>
static class Ranks
{
    public static void AddPoints(Catalogue catalogue, PlayerState player, int points)
    {
        var profile = player.profile;
        profile.rank_point = Api.RequestRules.Clamp(profile.rank_point, points, int.MaxValue);
        foreach (var row in catalogue.Rows("PlayerRank"))
            if (row.Int("necessary_rank_point") <= profile.rank_point && row.Int("rank") > profile.rank)
                profile.rank = row.Int("rank");
    }

    /// <summary>How many players the player may follow at its rank: its rank row's cap, none without a row.</summary>
    public static int FollowCapacity(Catalogue catalogue, PlayerState player) =>
        catalogue.Rows("PlayerRank").FirstOrDefault(row => row.Int("rank") == player.profile.rank)?.Int("max_follow")
        ?? 0;

    /// <summary>Adds experience and raises the level as far as the character's level table and its cap allow.</summary>
    public static void AddExperience(
        Catalogue catalogue,
        CharacterStruct character,
        int experience,
        Row? masterCharacter
    )
    {
        character.exp = Api.RequestRules.Clamp(character.exp, experience, int.MaxValue);
        if (masterCharacter == null)
            return;
        var curve = masterCharacter.UInt("master_character_level_id");
        var cap = LevelCap(catalogue, character, masterCharacter);
        // The curve is walked in table order up to its first row that the experience or the cap does not reach.
        var reached = ExperienceCurve.LastReached(
            catalogue.Rows("CharacterLevel"),
            row => row.UInt("id") == curve,
            static row => row.UInt("necessary_exp"),
            static row => row.UInt("character_level"),
            character.exp,
            cap == 0 ? long.MaxValue : cap
        );
        if (reached != null && reached.Int("character_level") > character.level)
            character.level = reached.Int("character_level");
    }

    // The cap the client shows and training keeps: the rarity's maximum level and five more for every limit break
    // taken. The character row's own column is read only when the rarity row is missing.
    static int LevelCap(Catalogue catalogue, CharacterStruct character, Row masterCharacter)
    {
        var rarity = Training.Materials.Find(
            catalogue,
            "CharacterRarity",
            masterCharacter.UInt("master_character_rarity_id")
        );
        return rarity == null
            ? masterCharacter.Int("max_character_level")
            : rarity.Int("max_character_level") + Training.CharacterTables.LevelsPerBreak * character.limit_break_count;
    }
}
