using Contracts.MasterData;

namespace ContentCompiler.Tables;

internal sealed partial class TableChecker
{
    // The bonus sheet labels a layout's days by position, and finds today's reward by day_count: they must agree.
    public void LoginBonusDays()
    {
        SourceTable days = tables["LoginBonusLapDetail"];
        int lap = days.Slot("master_login_bonus_lap_id");
        int day = days.Slot("day_count");
        foreach (IGrouping<uint, SourceRow> layout in days.Rows.GroupBy(r => r.Uint(lap)))
        {
            uint expected = 1;
            foreach (SourceRow row in layout)
            {
                if (row.Uint(day) != expected)
                {
                    Fault(
                        days,
                        row,
                        $"day_count {row.Uint(day)} stands where day {expected} of layout {layout.Key} belongs"
                    );
                }

                expected++;
            }
        }
    }
}
