/*
 * Turns three kinds of input into one filled ModalVekDetail. The id overload reads the stored
 * server record, the weapon overload reads three values from another model, and both end in the
 * master id overload, which builds a new VEK and then looks up the description type. That lookup
 * needs the weapon master table to be loaded.
 */
using Engine;
using Nemor;
using Nemor.ViewModel;
using VEK = Nemor.ViewModel.VEK;

/// <summary>Fills the weapon detail modal's model from an owned weapon, a master weapon or a weapon model.</summary>
public static class ModalVekDetailExtension
{
    /// <summary>An owned weapon; an id the store does not hold leaves the model as it was.</summary>
    public static void Initialize(this ModalVekDetail model, uint vekId)
    {
        if (!GameData.instance.veks.TryGetValue(vekId, out var vek))
            return;
        var server = vek.server;
        // The record holds is_favorite as a number, and anything but 0 counts as favourite. The
        // favourite button is enabled only when the record's player id is the current player's.
        model.Initialize(
            server.master_vek_id,
            server.level,
            server.exp,
            server.is_favorite != 0,
            server.player_id == GameData.instance.player.id
        );
    }

    public static void Initialize(
        this ModalVekDetail model,
        uint masterVekId,
        int level,
        int exp,
        bool isFavorite,
        bool isEnableFavorite
    )
    {
        var vek = new VEK();
        vek.Initialize(masterVekId, level, exp, isFavorite, "");
        model.vek = vek;
        model.isFavorite = isFavorite;
        model.isEnableFavoriteButton = isEnableFavorite;
        SetDescriptionType(model, masterVekId);
    }

    /// <summary>The weapon of another model, rebuilt from its master id, level and experience.</summary>
    public static void Initialize(this ModalVekDetail model, VEK vek, bool isFavorite, bool isSelf) =>
        model.Initialize(vek.masterId, vek.level, vek.exp, isFavorite, isSelf);

    /// <summary>
    /// Leaves descriptionType untouched when the table or the row is missing or the type is
    /// unknown, and only logs it. A new model then keeps Story, the enum's zero value, and a reused
    /// one keeps its last type.
    /// </summary>
    private static void SetDescriptionType(ModalVekDetail model, uint masterVekId)
    {
        var weapons = VEKExtension.GetLoader().asset;
        if (weapons == null)
        {
            Log.Error("masterVek unloaded.");
            return;
        }
        var row = weapons.Find(candidate => candidate.Id == masterVekId);
        if (row == null)
        {
            Log.Error("masterVekRow not found:" + masterVekId);
            return;
        }
        switch (row.DescriptionType)
        {
            case VEKDescriptionType.STORY:
                model.descriptionType = ModalVekDetail.DescriptionType.Story;
                break;
            case VEKDescriptionType.CHARACTER:
                model.descriptionType = ModalVekDetail.DescriptionType.CharacterName;
                break;
            case VEKDescriptionType.COMMENTARY:
                model.descriptionType = ModalVekDetail.DescriptionType.Description;
                break;
            default:
                Log.Error("unsupported vek description type:" + (uint)row.DescriptionType);
                break;
        }
    }
}
