/*
 * Gathers the laps of one login bonus in table order; empty when none match.
 */
using Nemor;

public static partial class MasterLoginBonusLapExtension
{
    public static List<MasterLoginBonusLapRow> FindAllByMasterLoginBonusId(
        this MasterLoginBonusLap instance,
        uint masterLoginBonusId
    ) => instance.FindAll(row => row.MasterLoginBonusId == masterLoginBonusId);
}
