/*
 * Reports values whose zero would break play. Each rule walks its rows and reports through Fault
 * without stopping, so a row with several bad columns gets a fault for each.
 */
using Contracts.MasterData;

namespace ContentCompiler.Tables;

internal sealed partial class TableChecker
{
    public void NonZero(string table, IEnumerable<string> columns)
    {
        SourceTable source = tables[table];
        foreach (string column in columns)
        {
            int slot = source.Slot(column);
            // IsZero works on the boxed value, so a null counts as unset whatever the column's
            // type.
            foreach (SourceRow row in source.Rows.Where(r => IsZero(r.Values[slot])))
            {
                Fault(source, row, $"{column} is not set; its zero default breaks play");
            }
        }
    }

    public void Positive(string table, string column)
    {
        SourceTable source = tables[table];
        int slot = source.Slot(column);
        // Negative factors are caught too, which NonZero would let through.
        foreach (SourceRow row in source.Rows.Where(r => r.Float(slot) <= 0f))
        {
            Fault(source, row, $"{column} must be above 0; otherwise the attack deals no damage");
        }
    }

    // A battle quest needs a way to be won and a way to be lost.
    public void QuestConditions()
    {
        SourceTable quests = tables["Quest"];
        int category = quests.Slot("category");
        int clear = quests.Slot("clear_condition_type");
        int failed = quests.Slot("failed_condition_type");
        uint battle = (uint)Nemor.QuestCategory.BATTLE;
        // Other quest categories may leave both conditions at zero. The two tests are independent,
        // so a battle quest lacking both gives two faults.
        foreach (SourceRow row in quests.Rows.Where(r => r.Uint(category) == battle))
        {
            if (row.Uint(clear) == 0)
            {
                Fault(quests, row, "a battle quest needs its clear_condition_type");
            }

            if (row.Uint(failed) == 0)
            {
                Fault(quests, row, "a battle quest needs its failed_condition_type");
            }
        }
    }
}
