/*
 * Copies one joined character into the overlay's model. Both Update overloads go through
 * FillCharacter, which looks the character and its model up in the master tables; the overload for
 * a stored reward then adds rank, surplus, personal skill and tips. Missing tables or rows are
 * logged and the model keeps what it held.
 */
using Engine;
using Nemor;
using BattleOverlayPartyIn = Nemor.ViewModel.BattleOverlayPartyIn;

/// <summary>Fills the party-in overlay from a reward row, or from the store's record of a character that joined.</summary>
public static class BattleOverlayPartyInViewModelExtension
{
    /// <summary>
    /// Sets only the character's own fields; the rank, surplus and tip fields keep their values,
    /// since the row is read for nothing but its type and character id.
    /// </summary>
    public static void Update(this BattleOverlayPartyIn model, MasterQuestPartyInRewardRow row)
    {
        if (row == null)
            return;
        if (row.Type != RewardType.CHARACTER)
        {
            Log.Error(OverlayMessages.Unsupported(row.Type));
            return;
        }
        FillCharacter(model, row.Value);
    }

    public static void Update(this BattleOverlayPartyIn model, GameData.PartyInCharacterReward reward)
    {
        // A character the master tables lack is logged there; its rank and tip beside the last reward's name and
        // picture would credit the wrong character.
        if (reward is null || !FillCharacter(model, reward.masterCharacterId))
            return;
        model.classNumber = reward.rank;
        model.classNumberGet = reward.addRank;
        model.classOverItemAmount = reward.dupulicateRewardAmount;
        // The table is known to be loaded here, because FillCharacter has just returned true for
        // the same id.
        var row = MasterCharacterExtension.GetLoader().asset.Find(reward.masterCharacterId);
        // Judged at the current server time, so the answer can depend on when the overlay is
        // filled.
        model.hasPersonalSkill =
            row != null && GameFlowUtils.GetCharacterPersonalSkill(row, ServerTime.serverTime) != null;
        model.numGetTip = reward.tip;
    }

    /// <summary>
    /// Does every lookup before the first write, so false means the model is untouched and true
    /// means all four fields were set.
    /// </summary>
    private static bool FillCharacter(BattleOverlayPartyIn model, uint characterId)
    {
        var characters = MasterCharacterExtension.GetLoader().asset;
        if (characters == null)
        {
            Log.Error(OverlayMessages.CharacterTableMissing);
            return false;
        }
        var row = characters.Find(characterId);
        if (row == null)
        {
            Log.Error(OverlayMessages.Mismatch("value", characterId));
            return false;
        }
        var models = MasterModelExtension.GetLoader().asset;
        if (models == null)
        {
            Log.Error(OverlayMessages.ModelTableMissing);
            return false;
        }
        var modelRow = models.Find(row.MasterModelId);
        if (modelRow == null)
        {
            Log.Error(OverlayMessages.Mismatch("model_id", row.MasterModelId));
            return false;
        }
        model.attackType = GameFlowUtils.GetViewAttackType(row.AttackCategory);
        model.characterAssetString = modelRow.ModelName;
        model.characterName = CharacterViewModelExtension.GetCharacterFullName(row.ShortName, row.SecondName);
        model.voiceBankName = SoundBankOverwriteAssetLoader.BankNameOf(row.VoiceBankName, row.VoiceBankNameOverwrite);
        return true;
    }
}
