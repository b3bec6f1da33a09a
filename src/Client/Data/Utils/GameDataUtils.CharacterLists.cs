using System.Globalization;
using Engine;
using Nemor.ViewModel;

namespace Nemor;

public static partial class GameDataUtils
{
    /// <summary>The owned dresses of the character's group, in the store's order.</summary>
    public static List<GameData.CharacterVariation> GetCharacterVariations(uint characterId)
    {
        var variations = new List<GameData.CharacterVariation>();
        if (!GameData.instance.characters.TryGetValue(characterId, out var character))
        {
            Log.Error("character data not found:" + characterId.ToString(CultureInfo.InvariantCulture));
            return variations;
        }
        var table = MasterCharacterVariationExtension.GetLoader().asset;
        if (table == null)
        {
            Log.Error("masterCharacterVariation unload.");
            return variations;
        }
        var group = character.masterCharacter.MasterCharacterGroupId;
        foreach (var variation in GameData.instance.characterVariations.Values)
            if (
                table.Find(variation.server.master_character_variation_id) is { } row
                && row.MasterCharacterGroupId == group
            )
                variations.Add(variation);
        return variations;
    }

    /// <summary>The owned characters that the sort model's filter and the extra filter keep, in the model's order.</summary>
    public static List<GameData.Character> GetDisplayedCharacters(
        CharacterSortModel characterSortModel,
        Predicate<GameData.Character> filter
    )
    {
        var characters = GameData.instance.characters.Values.ToList();
        if (characterSortModel != null)
        {
            if (characterSortModel.CreateFilter() is { } keep)
                characters = characters.FindAll(keep);
            if (characterSortModel.CreateSort() is { } sort)
                characters.Sort(sort);
        }
        return filter == null ? characters : characters.FindAll(filter);
    }

    /// <summary>The total power with equipment, from the stats at the level without the plus value.</summary>
    public static int GetCharacterTotalPowerWithoutCharacterStatus(GameData.Character character)
    {
        var status = new Status();
        status.UpdateWithoutCharacterStatus(character);
        return status.strength;
    }

    /// <summary>The seven stats of the character itself (its record has no VIT).</summary>
    public static int GetCharacterTotalPowerWithoutEquipment(GameData.Character character) =>
        character.HP + character.MP + character.ATP + character.DFP + character.SOR + character.MGR + character.LCK;
}
