using Corvel.BehaviourTree;

namespace Corvel.StageBuilder;

/// <summary>Resets the process-wide gate limits of the behaviour trees and fills them from the gate-keys asset.</summary>
public class SetupGateKeysOperator : TaskOperator
{
    public override void Enter(Environment env)
    {
        GateSelectorNode.GateSelectorCounts.Clear();
        GateSelectorNode.GateSelectorKeys.Clear();
        GateSequencerNode.GateSequencerCounts.Clear();
        GateSequencerNode.GateSequencerKeys.Clear();
        var gates = env.GateKeysParameter;
        if (gates == null)
            return;
        Fill(gates.Selectors, GateSelectorNode.GateSelectorKeys, GateSelectorNode.GateSelectorCounts);
        Fill(gates.Sequencers, GateSequencerNode.GateSequencerKeys, GateSequencerNode.GateSequencerCounts);
    }

    // A key given twice in one array is a data error.
    private static void Fill(
        GateKeysParameterYamlRepresentation[] entries,
        Dictionary<string, int> keys,
        Dictionary<string, int> counts
    )
    {
        foreach (var entry in entries ?? [])
        {
            keys.Add(entry.Key, entry.Max);
            counts.Add(entry.Key, 0);
        }
    }
}
