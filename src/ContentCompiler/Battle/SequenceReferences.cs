using Engine;

namespace ContentCompiler.Battle;

/// <summary>
/// The record fields that name a sequence of the same character: a name that no sequence of the character has is
/// a dead combo step or a tree that fails when it is built.
/// </summary>
public static class SequenceReferences
{
    private static readonly Dictionary<string, string[]> Fields = new(StringComparer.Ordinal)
    {
        ["NextComboSetEventParameter"] = ["comboName", "justComboName"],
        ["CounterCancelReserveSequenceEventParameter"] = ["reserveSequenceName"],
        ["ChargeAttackReserveEventParameter"] = ["nextChargeAttackName"],
        ["SequencerActionParameter"] = ["id"],
        ["ComboMachineActionParameter"] = ["startActionName"],
        ["NPCComboMachineActionParameter"] = ["startActionName"],
    };

    /// <summary>The sequence names a record refers to, with the field that holds each; board references left out.</summary>
    public static IEnumerable<(string field, string name)> Of(object record)
    {
        if (record == null || !Fields.TryGetValue(record.GetType().Name, out var names))
            yield break;
        foreach (var field in StoredFields.Of(record.GetType()).Where(f => names.Contains(f.Name)))
            if (field.GetValue(record) is string { Length: > 0 } name && !name.Contains("%%", StringComparison.Ordinal))
                yield return (field.Name, name);
    }
}
