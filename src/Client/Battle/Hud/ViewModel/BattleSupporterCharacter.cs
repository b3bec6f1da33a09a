namespace Nemor.ViewModel;

/// <summary>Fills the cockpit's supporter from the characters stored for the supporter's player.</summary>
public static class BattleSupporterCharacter
{
    /// <summary>
    /// Gives the supporter's character view model the image name and rarity of the stored character with that
    /// server id; false, and the model untouched, when the player or the character is not stored.
    /// </summary>
    public static bool Fill(Supporter supporter, uint characterId, GameData data)
    {
        if (!data.supporterCharacters.TryGetValue(supporter.PlayerId, out var stored))
            return false;
        var character = Find(stored, characterId);
        if (character == null)
            return false;
        supporter.Character.assetString = character.ImageName;
        supporter.Character.rarity = (int)character.rarity;
        return true;
    }

    public static GameData.Character Find(List<GameData.Character> stored, uint characterId) =>
        stored.Find(character => character.server?.id == characterId);
}
