/*
 * Checks that ids stored in one table lead to rows of another. Both rules look ids up in the sets
 * that Keys builds and caches, and differ in how they find the target table: Reference is told it,
 * while Rewards picks it row by row from the reward's kind.
 */
using System.Globalization;
using Contracts.MasterData;

namespace ContentCompiler.Tables;

internal sealed partial class TableChecker
{
    public void Reference(TableReference reference)
    {
        SourceTable from = tables[reference.From];
        int slot = from.Slot(reference.Field);
        HashSet<uint> targets = Keys(reference.To, reference.ToField);
        foreach (SourceRow row in from.Rows)
        {
            uint value = row.Uint(slot);
            // Zero means no reference and passes, even if the target has no row 0.
            if (value != 0 && !targets.Contains(value))
            {
                Fault(from, row, $"{reference.Field} {value} names no {reference.To} row");
            }
        }
    }

    // A reward of a kind that names a row (an item, a VEK, ...) must name one that exists; every reward has a kind.
    public void Rewards(string table)
    {
        SourceTable rewards = tables[table];
        int type = rewards.Slot("type");
        int value = rewards.Slot("value");
        Type kinds = rewards.Schema.Fields[type].EnumType!;
        foreach (SourceRow row in rewards.Rows)
        {
            string kind = Enum.GetName(kinds, row.Uint(type)) ?? row.Uint(type).ToString(CultureInfo.InvariantCulture);
            // Type is tested first, so an unset type gives one fault and its value is not judged.
            // Kinds without an entry in RewardTargets pass.
            if (row.Uint(type) == 0)
            {
                Fault(rewards, row, "type is not set");
            }
            else if (
                TableReferences.RewardTargets.TryGetValue(kind, out string? target)
                && !Keys(target, "id").Contains(row.Uint(value))
            )
            {
                Fault(rewards, row, $"the {kind} reward's value {row.Uint(value)} names no {target} row");
            }
        }
    }
}
