using Contracts.Rules;
using Server.Api;
using Server.Master;

namespace Server.Training;

/// <summary>Levels of gear from its level curve: the level that its experience reaches, up to the cap.</summary>
static class GearLevels
{
    public static void AddExperience(Catalogue catalogue, GearStruct gear, Row master, int cap, long experience)
    {
        var curve = catalogue
            .Rows("GearLevel")
            .Where(row => row.UInt("id") == master.UInt("master_gear_level_id") && row.Int("gear_level") <= cap)
            .ToList();
        // Experience beyond the cap's row would be lost at the next step anyway; it stops there.
        var top = curve.Select(row => (long)row.Int("necessary_exp")).DefaultIfEmpty(0).Max();
        gear.exp = (int)Math.Min((long)gear.exp + experience, Math.Max(top, gear.exp));
        // The curve is walked in table order up to its first row that the experience or the cap does not reach.
        var reached = ExperienceCurve.LastReached(
            curve,
            static _ => true,
            static row => row.UInt("necessary_exp"),
            static row => row.UInt("gear_level"),
            gear.exp,
            cap
        );
        if (reached != null && reached.Int("gear_level") > gear.level)
            gear.level = reached.Int("gear_level");
    }
}
