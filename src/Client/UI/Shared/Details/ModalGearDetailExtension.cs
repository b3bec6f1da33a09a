using Nemor;
using Nemor.ViewModel;
using Gear = Nemor.ViewModel.Gear;

/// <summary>Fills the gear detail modal's model from an owned gear, a master gear or a gear model.</summary>
public static class ModalGearDetailExtension
{
    /// <summary>An owned gear; an id the store does not hold leaves the model as it was.</summary>
    public static void Initialize(this ModalGearDetail model, uint gearId)
    {
        if (!GameData.instance.gears.TryGetValue(gearId, out var gear))
            return;
        var server = gear.server;
        model.Initialize(
            server.master_gear_id,
            (uint)server.level,
            server.additional_skill_level,
            server.exp,
            gear.isFavorite,
            server.player_id == GameData.instance.player.id
        );
    }

    public static void Initialize(
        this ModalGearDetail model,
        uint masterGearId,
        uint level,
        int additinalSkillLevel,
        int exp,
        bool isFavorite,
        bool isSelf
    )
    {
        var gear = new Gear();
        gear.Initialize(masterGearId, level, additinalSkillLevel, exp, "", isFavorite);
        model.Initialize(gear, isFavorite, isSelf);
    }

    /// <summary>Keeps the given gear model itself; a missing table or row means no personal skill.</summary>
    public static void Initialize(this ModalGearDetail model, Gear gear, bool isFavorite, bool isSelf)
    {
        model.gear = gear;
        model.isFavorite = isFavorite;
        model.isSelf = isSelf;
        model.hasPersonalSkill = false;
        // A table not loaded holds no such row either; the gear then shows no personal skill.
        var row = MasterGearExtension.GetLoader().asset?.Find(candidate => candidate.Id == gear.masterId);
        if (row != null && row.MasterPersonalSkillId != 0)
            model.hasPersonalSkill = true;
    }
}
