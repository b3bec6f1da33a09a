namespace Corvel.BehaviourTree;

/// <summary>A sequencer that runs only while fewer than its key's maximum of gate sequencers run.</summary>
public class GateSequencerNode : Node
{
    /// <summary>The maximum number of active gate sequencers per key, filled by the stage set-up.</summary>
    public static readonly Dictionary<string, int> GateSequencerKeys = new();

    /// <summary>The number of gate sequencers per key that hold a place now.</summary>
    public static readonly Dictionary<string, int> GateSequencerCounts = new();

    protected int offset;
    protected string _key = "";
    private readonly GatePlace place = new(GateSequencerKeys, GateSequencerCounts);

    public GateSequencerNode()
        : base(NodeType.SEQUENCER) { }

    public override void SetParam(object param)
    {
        if (param is SequencerNodeParameter p)
            _key = p.gate_key;
    }

    public override void Ready()
    {
        place.Release();
        base.Ready();
        offset = 0;
    }

    public override void ReleaseGates()
    {
        place.Release();
        base.ReleaseGates();
    }

    public override void ForceExit(BehaviourTree tree, BlackBoard board)
    {
        place.Release();
        base.ForceExit(tree, board);
    }

    public override void Update(BehaviourTree tree, BlackBoard board, float deltaTime)
    {
        place.Key = _key;
        if (!CheckConstraint(tree, board))
        {
            m_status = NodeStatus.FAILURE;
            place.Release();
            return;
        }
        var starting = !place.Held;
        if (starting && place.IsFull)
        {
            offset = 0;
            m_status = NodeStatus.FAILURE;
            return;
        }
        UpdateServices(tree, board, deltaTime);
        if (starting)
            place.Take();
        for (var i = offset; i < children.Count; i++)
        {
            var child = children[i];
            child.Update(tree, board, deltaTime);
            Last = child;
            switch (child.Status)
            {
                case NodeStatus.RUNNING:
                    m_status = NodeStatus.RUNNING;
                    offset = i;
                    return;
                case NodeStatus.SUCCESS:
                    m_status = NodeStatus.RUNNING;
                    offset = i + 1;
                    return;
                case NodeStatus.FAILURE:
                    m_status = NodeStatus.FAILURE;
                    offset = 0;
                    place.Release();
                    return;
            }
        }
        m_status = NodeStatus.SUCCESS;
        offset = 0;
        place.Release();
    }
}
