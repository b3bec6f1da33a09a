namespace Corvel.BehaviourTree;

/// <summary>A selector that runs only while fewer than its key's maximum of gate selectors run.</summary>
public class GateSelectorNode : GateNode
{
    /// <summary>The maximum number of active gate selectors per key, filled by the stage set-up.</summary>
    public static readonly Dictionary<string, int> GateSelectorKeys = new();

    /// <summary>The number of gate selectors per key that hold a place now.</summary>
    public static readonly Dictionary<string, int> GateSelectorCounts = new();

    public GateSelectorNode()
        : base(NodeType.SELECTOR, GateSelectorKeys, GateSelectorCounts, restartWhenRefused: false) { }

    public override void SetParam(object param)
    {
        if (param is SelectorNodeParameter p)
            _key = p.gate_key;
    }

    protected override NodeStatus RunChildren(BehaviourTree tree, BlackBoard board, float deltaTime) =>
        Select(ref offset, tree, board, deltaTime);
}
