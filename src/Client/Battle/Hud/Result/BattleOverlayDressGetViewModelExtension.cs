using Engine;
using Nemor;
using BattleOverlayDressGet = Nemor.ViewModel.BattleOverlayDressGet;

/// <summary>Fills the costume overlay from a party-in reward row of the costume kind.</summary>
public static class BattleOverlayDressGetViewModelExtension
{
    public static void Update(this BattleOverlayDressGet model, MasterQuestPartyInRewardRow row)
    {
        if (row == null)
            return;
        if (row.Type != RewardType.CHARACTER_VARIATION)
        {
            Log.Error(OverlayMessages.Unsupported(row.Type));
            return;
        }
        var costumes = MasterCharacterVariationExtension.GetLoader().asset;
        if (costumes == null)
        {
            Log.Error(OverlayMessages.CostumeTableMissing);
            return;
        }
        var costume = costumes.Find(row.Value);
        if (costume == null)
        {
            Log.Error(OverlayMessages.Mismatch("value", row.Value));
            return;
        }
        var characters = MasterCharacterExtension.GetLoader().asset;
        if (characters == null)
        {
            Log.Error(OverlayMessages.CharacterTableMissing);
            return;
        }
        var character = characters.Find(costume.MasterCharacterId);
        if (character == null)
        {
            Log.Error(OverlayMessages.Mismatch("value", costume.MasterCharacterId));
            return;
        }
        var models = MasterModelExtension.GetLoader().asset;
        if (models == null)
        {
            Log.Error(OverlayMessages.ModelTableMissing);
            return;
        }
        var modelRow = models.Find(costume.MasterModelId);
        if (modelRow == null)
        {
            Log.Error(OverlayMessages.Mismatch("model_id", costume.MasterModelId));
            return;
        }
        // A character or dress row may leave its name out; that line of the overlay then stays empty.
        model.characterName = character.ShortName ?? "";
        model.characterAssetString = modelRow.ModelName;
        // As above, for the dress's own name.
        model.dressName = costume.Name ?? "";
    }
}
