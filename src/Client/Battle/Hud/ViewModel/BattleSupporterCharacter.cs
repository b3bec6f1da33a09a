namespace Nemor.ViewModel;

/// <summary>Fills the cockpit's supporter from the characters stored for the supporter's player.</summary>
public static class BattleSupporterCharacter
{
    /// <summary>
    /// Gives the supporter's character view model the image name and rarity of the stored character with that
    /// server id; false, and the model untouched, when the player or the character is not stored.
    /// </summary>
    public static bool Fill(Supporter supporter, uint characterId, GameData data) =>
        data.supporterCharacters.TryGetValue(supporter.PlayerId, out var stored)
        && Fill(supporter.Character, stored, characterId);

    /// <summary>
    /// The same for a character view model, given the stored characters of its player; false, and the model
    /// untouched, when none of them has that server id.
    /// </summary>
    public static bool Fill(Character view, List<GameData.Character> stored, uint characterId)
    {
        var character = Find(stored, characterId);
        if (character == null)
            return false;
        view.assetString = character.ImageName;
        view.rarity = (int)character.masterCharacterRarity.Rarity;
        return true;
    }

    public static GameData.Character Find(List<GameData.Character> stored, uint characterId) =>
        stored.Find(character => character.server?.id == characterId);
}
