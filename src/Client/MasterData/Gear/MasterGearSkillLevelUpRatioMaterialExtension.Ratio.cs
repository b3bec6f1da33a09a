using Nemor;

public static partial class MasterGearSkillLevelUpRatioMaterialExtension
{
    /// <summary>The material ratio of a rarity; 0 without a row or without the table.</summary>
    public static int GetSkillLevelUpRatio(uint masterGearRarityId) =>
        (int)(GetInstance().Find(masterGearRarityId)?.Ratio ?? 0);

    public static int GetSkillLevelUpRatio(GameData.Gear gear) => GetSkillLevelUpRatio(gear.masterGearRarity.Id);
}
