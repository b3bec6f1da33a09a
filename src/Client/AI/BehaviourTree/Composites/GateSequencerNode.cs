namespace Corvel.BehaviourTree;

/// <summary>A sequencer that runs only while fewer than its key's maximum of gate sequencers run.</summary>
public class GateSequencerNode : GateNode
{
    /// <summary>The maximum number of active gate sequencers per key, filled by the stage set-up.</summary>
    public static readonly Dictionary<string, int> GateSequencerKeys = new();

    /// <summary>The number of gate sequencers per key that hold a place now.</summary>
    public static readonly Dictionary<string, int> GateSequencerCounts = new();

    public GateSequencerNode()
        : base(NodeType.SEQUENCER, GateSequencerKeys, GateSequencerCounts, restartWhenRefused: true) { }

    public override void SetParam(object param)
    {
        if (param is SequencerNodeParameter p)
            _key = p.gate_key;
    }

    // A succeeded child always hands over to the next one on the next tick.
    protected override NodeStatus RunChildren(BehaviourTree tree, BlackBoard board, float deltaTime) =>
        Sequence(ref offset, tree, board, deltaTime, finishOnSuccess: false, out _);
}
