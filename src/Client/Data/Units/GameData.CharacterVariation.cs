/*
 * Joins an owned dress record to its master row and to the model that row names. CreateInstance
 * first makes sure both tables are loaded, then goes from the record's master id to the variation
 * row and from that row's MasterModelId to the model. The first gap ends the join through Missing,
 * so an instance it returns has all three properties set.
 */
using Engine;
using Nemor;

public partial class GameData
{
    /// <summary>An owned dress joined with its master row and model.</summary>
    public class CharacterVariation
    {
        public MasterCharacterVariationRow masterCharacterVariation { get; set; }
        public MasterModelRow masterCharacterModel { get; set; }
        public CharacterVariationStruct server { get; set; }

        /// <summary>The joined record, or null (with the cause logged) when a table or row is missing.</summary>
        public static CharacterVariation CreateInstance(CharacterVariationStruct src)
        {
            var variations = MasterCharacterVariationExtension.GetLoader().asset;
            if (variations == null)
                return Missing("masterCharacterVariationが読み込まれていません");
            var models = MasterModelExtension.GetLoader().asset;
            if (models == null)
                return Missing("masterCharacterModelが読み込まれていません");
            var row = variations.Find(src.master_character_variation_id);
            if (row == null)
                return Missing("masterCharacterVariationRow not found:" + Text(src.master_character_variation_id));
            var model = models.Find(row.MasterModelId);
            if (model == null)
                return Missing("masterModelRow not found:" + Text(row.MasterModelId));
            return new CharacterVariation
            {
                masterCharacterVariation = row,
                masterCharacterModel = model,
                server = src,
            };
        }

        /// <summary>
        /// Returns the record type, though the value is null, so each failed check can log and
        /// leave CreateInstance in a single return statement.
        /// </summary>
        private static CharacterVariation Missing(string message)
        {
            Log.Error(message);
            return null;
        }
    }
}
