/*
 * Builds the outfit list for one character and finds the entry to focus. Update puts the initial
 * outfit at index 0 and appends the owned variations in the order they are returned.
 * GetFocussedIndex relies on that layout to turn the worn variation's id into a list position.
 */
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Nemor;
using Nemor.ViewModel;

/// <summary>Fills the dress change from the store: the initial outfit first, then every owned dress.</summary>
public static class ModalChangeDressExtension
{
    public static void Update(this ModalChangeDress viewModel, uint characterId)
    {
        viewModel.dressList.Clear();
        if (!GameData.instance.characters.TryGetValue(characterId, out var character))
        {
            // The list is already cleared here, so the dress view shows its no-dress label;
            // focussedIndex keeps its old value.
            Log.Error("character data not found:" + characterId.ToString(CultureInfo.InvariantCulture));
            return;
        }
        viewModel.dressList.Add(
            new Dress
            {
                id = 0,
                name = character.masterCharacter.InitialVariationName,
                description = character.masterCharacter.InitialVariationDescription,
                modelName = character.masterCharacterModel.ModelName,
            }
        );
        var variations = GameDataUtils.GetCharacterVariations(characterId);
        foreach (var variation in variations)
            viewModel.dressList.Add(Dress.CreateInstance(variation));
        // Must come after the list is filled, because the result is clamped to its length.
        viewModel.focussedIndex = viewModel.GetFocussedIndex(character.variationId, variations);
    }

    /// <summary>The list position of the worn outfit: 0 for the initial one or an outfit that is not owned.</summary>
    public static int GetFocussedIndex(
        this ModalChangeDress viewModel,
        uint characterVariationId,
        List<GameData.CharacterVariation> variations
    )
    {
        if (characterVariationId == 0)
            return 0;
        var position = variations.FindIndex(variation => variation.server.id == characterVariationId);
        if (position < 0)
            return 0;
        // The added 1 skips the initial outfit: the variation at position 2 is entry 3 of the
        // list.
        return Mathf.Clamp(position + 1, 0, viewModel.dressList.Count - 1);
    }
}
