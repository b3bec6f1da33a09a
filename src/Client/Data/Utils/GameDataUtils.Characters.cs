namespace Nemor;

public static partial class GameDataUtils
{
    /// <summary>The first owned character, in the store's order, of that master character, or null.</summary>
    public static GameData.Character GetCharacterByMasterCharacterId(uint masterCharacterId) =>
        GameData.instance.characters.Values.FirstOrDefault(c => c.server.master_character_id == masterCharacterId);
}
