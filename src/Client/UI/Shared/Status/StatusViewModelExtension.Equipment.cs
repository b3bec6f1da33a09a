/*
 * Adds equipment to stats that already hold the character's base values. CalcVekGearStatus first
 * makes sure that all four master tables are there, then adds each weapon, then each gear while
 * GearBuffs collects its buffs, and applies those buffs once at the end. It only adds to what it
 * finds, so InitStatus has to run before it on each refresh, or the equipment would count twice.
 * CalcStatus applies the level bonus afterwards, to the buffed result.
 */
using Engine;
using Nemor;
using Nemor.ViewModel;

public static partial class StatusViewModelExtension
{
    /// <summary>
    /// Both the divisor in Scaled and the starting sum in GearBuffs, so that gear without percent
    /// buffs gives a factor of exactly 1.
    /// </summary>
    private const float WholePercent = 100f;

    /// <summary>
    /// Adds the weapons' and gear's stats at their levels, scales six stats by the summed percent buffs of the
    /// gear and then adds the summed flat buffs. A table that is not loaded leaves the stats as they were.
    /// </summary>
    public static void CalcVekGearStatus(this Status status, List<VEKStruct> vekStructs, List<GearStruct> gearStructs)
    {
        // All four tables are checked before the first addition, so a missing one cannot leave
        // half of the equipment counted; even a missing gear table keeps the weapons out.
        var veks = VEKExtension.GetLoader().asset;
        if (veks == null)
        {
            Log.Error("masterVEK not found.");
            return;
        }
        var vekRarities = VEKRarityExtension.GetLoader().asset;
        if (vekRarities == null)
        {
            Log.Error("masterVEKRarity not found.");
            return;
        }
        var gears = MasterGearExtension.GetLoader().asset;
        if (gears == null)
        {
            Log.Error("masterGear not found.");
            return;
        }
        var gearRarities = MasterGearRarityExtension.GetLoader().asset;
        if (gearRarities == null)
        {
            Log.Error("masterGearRarity not found.");
            return;
        }

        foreach (var vek in vekStructs)
            status.AddVek(veks.Find(vek.master_vek_id), vekRarities, vek.level);

        // Collected over the whole list and applied after the loop, so the percents scale base,
        // weapon and gear stats together and the order of the gear does not matter.
        var buffs = new GearBuffs();
        foreach (var gear in gearStructs)
        {
            var row = gears.Find(gear.master_gear_id);
            status.AddGear(row, gearRarities, gear.level);
            buffs.Add(row);
        }
        buffs.ApplyTo(status);
    }

    private static void AddVek(this Status status, MasterVEKRow row, MasterVEKRarity rarities, int level)
    {
        // The level cap belongs to the rarity, not to the weapon's row, so it is looked up
        // separately; the row's stat methods take it along with the level.
        var maxLevel = (int)rarities.Find(row.MasterVekRarityId).MaxVekLevel;
        status.HP += row.HP(level, maxLevel);
        status.MP += row.MP(level, maxLevel);
        status.ATP += row.ATP(level, maxLevel);
        status.DFP += row.DFP(level, maxLevel);
        status.SOR += row.SOR(level, maxLevel);
        status.MGR += row.MGR(level, maxLevel);
        status.VIT += row.VIT(level, maxLevel);
        status.LCK += row.LCK(level, maxLevel);
    }

    private static void AddGear(this Status status, MasterGearRow row, MasterGearRarity rarities, int level)
    {
        var maxLevel = (int)rarities.Find(row.MasterGearRarityId).MaxGearLevel;
        status.HP += row.HP(level, maxLevel);
        status.MP += row.MP(level, maxLevel);
        status.ATP += row.ATP(level, maxLevel);
        status.DFP += row.DFP(level, maxLevel);
        status.SOR += row.SOR(level, maxLevel);
        status.MGR += row.MGR(level, maxLevel);
        status.VIT += row.VIT(level, maxLevel);
        status.LCK += row.LCK(level, maxLevel);
    }

    private static int Scaled(int stat, float percentSum)
    {
        float factor = percentSum / WholePercent;
        float scaled = factor * stat;
        // Rounds down: a stat of 55 at a sum of 110 gives 60.5 and so 60. Floor also takes a
        // negative result downward, where the cast alone would cut toward zero.
        return (int)MathF.Floor(scaled);
    }

    /// <summary>The worn gear's buffs: percents add up from 100, so two +10 % give 1.2, not 1.21.</summary>
    private sealed class GearBuffs
    {
        private int atp,
            dfp,
            sor,
            mgr,
            vit,
            lck;
        /// <summary>
        /// Six stats have sums here; HP and MP have none, so gear raises them only through AddGear.
        /// </summary>
        private float atpPercent = WholePercent,
            dfpPercent = WholePercent,
            sorPercent = WholePercent,
            mgrPercent = WholePercent,
            vitPercent = WholePercent,
            lckPercent = WholePercent;

        public void Add(MasterGearRow row)
        {
            atp += row.ATPBuff();
            atpPercent += row.ATPBuffPercent();
            // The row's DEP buffs feed the DFP stat.
            dfp += row.DEPBuff();
            dfpPercent += row.DEPBuffPercent();
            sor += row.SORBuff();
            sorPercent += row.SORBuffPercent();
            mgr += row.MGRBuff();
            mgrPercent += row.MGRBuffPercent();
            vit += row.VITBuff();
            vitPercent += row.VITBuffPercent();
            lck += row.LCKBuff();
            lckPercent += row.LCKBuffPercent();
        }

        // Flat buffs come after the scaling, unscaled.
        public void ApplyTo(Status status)
        {
            // With ATP 55, a percent sum of 110 and a flat buff of 5, this gives 60 + 5 = 65;
            // adding the flat buff before scaling would give 66.
            status.ATP = Scaled(status.ATP, atpPercent) + atp;
            status.DFP = Scaled(status.DFP, dfpPercent) + dfp;
            status.SOR = Scaled(status.SOR, sorPercent) + sor;
            status.MGR = Scaled(status.MGR, mgrPercent) + mgr;
            status.VIT = Scaled(status.VIT, vitPercent) + vit;
            status.LCK = Scaled(status.LCK, lckPercent) + lck;
        }
    }
}
