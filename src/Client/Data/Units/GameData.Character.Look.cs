using Nemor;

public partial class GameData
{
    public partial class Character
    {
        /// <summary>The worn dress's owned id, or 0 for the character's own look.</summary>
        public uint variationId => variation?.server.id ?? 0;

        public bool isVariationChanged =>
            variation != null && variation.server.id != 0 && variation.masterCharacterModel != null;

        public MasterModelRow changedMasterCharacterModel =>
            isVariationChanged ? variation.masterCharacterModel : masterCharacterModel;

        /// <summary>The worn dress's row, or none for the character's own look.</summary>
        public MasterCharacterVariationRow masterCharacterVariation => variation?.masterCharacterVariation;

        public string ModelName => changedMasterCharacterModel.ModelName;

        public string ImageName => masterCharacter.ImageName;

        /// <summary>Whether the character belongs to the stored player (not a supporter or friend).</summary>
        public bool IsMy => server.player_id == instance.player.id;

        public bool IsSelf(Character other) => server.id == other.server.id;
    }
}
