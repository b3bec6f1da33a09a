/*
 * Copies an owned variation into a Dress, taking the id from its server record and the texts from
 * master data.
 */
namespace Nemor.ViewModel;

public static class DressViewModelExtension
{
    public static void Update(this Dress dress, GameData.CharacterVariation variation)
    {
        dress.id = variation.server.id;
        dress.name = variation.masterCharacterVariation.Name;
        dress.description = variation.masterCharacterVariation.Description;
        dress.modelName = variation.masterCharacterModel.ModelName;
    }
}
