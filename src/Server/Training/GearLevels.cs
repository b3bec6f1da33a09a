using Server.Api;
using Server.Master;

namespace Server.Training;

/// <summary>Levels of gear from its level curve: the highest level whose experience is reached, up to the cap.</summary>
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
        foreach (var row in curve)
            if (row.Int("necessary_exp") <= gear.exp && row.Int("gear_level") > gear.level)
                gear.level = row.Int("gear_level");
    }
}
