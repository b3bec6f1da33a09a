/*
 * Works out what evolving and reinforcing weapons and gears gives: experience, tips, and the
 * personal-skill levels and chances of a gear. Most methods pass a gain per unit to SumVEK or
 * SumGear, which resolve the material ids against the owned units, skip those not owned and
 * multiply by the amount. The inherited skill levels are summed first, because the base chance is
 * looked up for the level reached after them.
 */
namespace Nemor;

public static partial class GameDataUtils
{
    /// <summary>
    /// A percentage keeps the bonus in whole numbers.
    /// </summary>
    private const int SameAttributeExpPercent = 150;

    /// <summary>Whether the weapon is at its maximum level and its evolved weapon exists.</summary>
    public static bool CanVEKEvolve(GameData.VEK vek)
    {
        if (vek.server.level < vek.masterVEKRarity.MaxVekLevel)
            return false;
        // Without a loaded weapon table the lookup yields null, so the answer is false, as for a
        // weapon with no evolution row.
        return VEKExtension.GetLoader().asset?.Find(vek.masterVEK.EvolutionTargetVekId) != null;
    }

    public static bool CanVEKEvolve(uint id) =>
        GameData.instance.veks.TryGetValue(id, out var vek) && CanVEKEvolve(vek);

    public static int GetVEKEvolutionGainTip(IEnumerable<VEKAmountStruct> materials) =>
        SumVEK(materials.ToList(), v => (int)v.masterVEKRarity.GainTip);

    /// <summary>Experience the materials give; a material of the target's attribute gives half as much again.</summary>
    public static int GetVEKReinforceGainExp(GameData.VEK targetVEK, List<VEKAmountStruct> materialVEKAmounts) =>
        SumVEK(materialVEKAmounts, material =>
        {
            var exp = (int)(
                material.masterCurrentVEKLevel.ReinforceGainExp + material.masterVEKRarity.ReinforceGainExp
            );
            // Multiplied before dividing, and rounded down per unit before the amount is applied:
            // 25 experience becomes 37, so three such units give 111, not 112.
            return targetVEK.masterVEK.Attributes == material.masterVEK.Attributes
                ? exp * SameAttributeExpPercent / 100
                : exp;
        });

    public static int GetVEKReinforceGainTip(List<VEKAmountStruct> materialVEKAmounts) =>
        SumVEK(materialVEKAmounts, v => (int)v.masterVEKRarity.GainTip);

    /// <summary>
    /// Takes no target, since gears have no attribute bonus here: the gain is the current level's
    /// experience plus the rarity's, times the amount.
    /// </summary>
    public static int GetGearReinforceGainExp(IEnumerable<GearAmountStruct> materials) =>
        SumGear(materials.ToList(), g =>
            (int)(g.masterCurrentGearLevel.ReinforceGainExp + g.masterGearRarity.ReinforceGainExp)
        );

    public static int GetGearReinforceGainTip(List<GearAmountStruct> materials) =>
        SumGear(materials, g => (int)g.masterGearRarity.GainTip);

    /// <summary>Personal-skill levels the target inherits from materials that can pass theirs on.</summary>
    public static int GetTotalGearMigrationPersonalSkillNum(
        GameData.Gear targetGear,
        List<GearAmountStruct> materialGearAmounts
    ) =>
        SumGear(materialGearAmounts, m =>
            MasterGearExtension.CanPersonalSkillLevelUp(targetGear.masterGear, m.masterGear)
                ? m.server.additional_skill_level
                : 0
        );

    /// <summary>
    /// Adds the ratio of each material unit, so an amount of 2 counts its ratio twice; a material
    /// that cannot raise the target's skill adds 0. The sum is not capped here.
    /// </summary>
    public static int GetTotalGearPersonalSkillMaterialLevelUpRatio(
        GameData.Gear targetGear,
        List<GearAmountStruct> materialGearAmounts
    ) =>
        SumGear(materialGearAmounts, m =>
            MasterGearExtension.CanPersonalSkillLevelUp(targetGear.masterGear, m.masterGear)
                ? MasterGearSkillLevelUpRatioMaterialExtension.GetSkillLevelUpRatio(m)
                : 0
        );

    /// <summary>The base chance (in hundredths) that the skill rises after inheriting, or 0 without a row.</summary>
    public static int GetGearPersonalSkillBaseLevelUpRatio(GameData.Gear targetGear, int migrationPersonalSkillNum)
    {
        var levelMax = PersonalSkillExtension.GetLevelMax(targetGear.masterGear.MasterPersonalSkillId);
        // The row is that of the level aimed at: own level plus inherited levels plus one, held at
        // the skill's maximum. Own level 2 with 3 inherited aims at 6, and a maximum of 5 makes it
        // 5. The long keeps the addition from overflowing.
        var level = Math.Min((long)migrationPersonalSkillNum + targetGear.server.additional_skill_level + 1, levelMax);
        var row = MasterGearSkillLevelUpRatioBaseExtension
            .GetInstance()
            .Find(targetGear.masterGearRarity.Id, (uint)level);
        return row == null ? 0 : (int)row.Ratio;
    }

    // Each owned material counts with the amount of the first entry that names it.
    private static int SumVEK(List<VEKAmountStruct> amounts, Func<GameData.VEK, int> perUnit) =>
        GetVEKs(amounts.Select(a => a.vek_id).ToArray())
            .Sum(v => amounts.First(a => a.vek_id == v.server.id).amount * perUnit(v));

    /// <summary>
    /// Relies on a gear's server.id being the key it is stored under: First throws when no entry
    /// carries that id.
    /// </summary>
    private static int SumGear(List<GearAmountStruct> amounts, Func<GameData.Gear, int> perUnit) =>
        GetGears(amounts.Select(a => a.gear_id).ToArray())
            .Sum(g => amounts.First(a => a.gear_id == g.server.id).amount * perUnit(g));
}
