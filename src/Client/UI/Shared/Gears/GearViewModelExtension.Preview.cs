using Nemor;
using Gear = Nemor.ViewModel.Gear;

public static partial class GearViewModelExtension
{
    /// <summary>
    /// An owned gear as it would be after gaining <paramref name="additionalExp"/> at a predicted skill level; the
    /// owner's name and the favourite mark stay.
    /// </summary>
    public static void InitializeForReinforcePrediction(
        this Gear model,
        uint gearId,
        int additionalExp,
        int predictionAdditionalSkillLevel
    )
    {
        if (!GameData.instance.gears.TryGetValue(gearId, out var gear))
        {
            model.id = DEFAULT_GEAR_ID;
            return;
        }
        var levels = MasterGearLevelExtension.GetLoader().asset;
        if (levels == null)
            return;
        var row = gear.masterGear;
        var maxLevel = (int)gear.masterGearRarity.MaxGearLevel;
        var total = gear.server.exp + additionalExp;
        var reached = levels.GetGearLevelRow(row.MasterGearLevelId, total, maxLevel);
        // A curve with no row for the gear (or none it reaches) has no level to preview: the model stays as it is
        // rather than being filled from a row that is not there.
        if (reached == null)
            return;
        var nextLevel = (int)reached.GearLevel < maxLevel ? reached.GearLevel + 1 : (uint)maxLevel;
        var next = levels.Find(row.MasterGearLevelId, nextLevel);
        model.Initialize(
            row,
            gear.masterGearRarity,
            gear.server.id,
            (int)reached.GearLevel,
            total,
            total - (int)reached.NecessaryExp,
            NextExp(reached, next, total),
            predictionAdditionalSkillLevel,
            DEFAULT_USE_PROBABILITY,
            DEFAULT_NUM_PROBABILITY,
            DEFAULT_NUM_GET,
            DEFAULT_NUM_SELL,
            DEFAULT_NUM_USE,
            DEFAULT_GEAR_NUM_TYPE,
            gear.GetOwner()?.masterCharacter.ShortName ?? DEFAULT_EQUIPPED_CHARACTER_NAME,
            DEFAULT_IS_EQUIPPED,
            DEFAULT_IS_SELECTED,
            DEFAULT_IS_EDITED,
            DEFAULT_IS_USE_ENABLED,
            DEFAULT_IS_NEW,
            gear.isFavorite
        );
    }

    /// <summary>Copies a filled model; the edited name, promotion flag and selection index are not copied.</summary>
    public static void Set(this Gear model, Gear source)
    {
        var s = source.status;
        model.Initialize(
            source.id,
            source.masterId,
            source.level,
            source.levelMaxNum,
            source.rarity,
            source.name,
            source.assetString,
            source.category,
            s.HP,
            s.MP,
            s.ATP,
            s.DFP,
            s.SOR,
            s.MGR,
            s.VIT,
            s.LCK,
            source.numGet,
            source.numSell,
            source.numUse,
            source.gearNumType,
            source.equippedCharacterName,
            source.useProbability,
            source.numProbability,
            source.usePersonalSkill,
            source.personalSkillLevel,
            source.personalSkillLevelMaxNum,
            source.personalSkillName,
            source.personalSkillInfo,
            source.exp,
            source.currentExp,
            source.nextExp,
            source.isEquipped,
            source.isSelected,
            source.isEdited,
            source.isUseEnabled,
            source.isNew,
            source.isLocked
        );
    }

    public static Gear Clone(this Gear source)
    {
        if (source == null)
            return null;
        var copy = new Gear();
        copy.Set(source);
        return copy;
    }
}
