namespace Corvel.BehaviourTree;

/// <summary>
/// A composite that runs only while fewer than its key's maximum of gate nodes of its kind hold a place. It takes a
/// place on the first tick that runs its children and gives it back when its run ends, however it ends.
/// </summary>
public abstract class GateNode : Node
{
    protected int offset;
    protected string _key = "";
    private readonly GatePlace place;
    private readonly bool restartWhenRefused;

    protected GateNode(
        NodeType type,
        Dictionary<string, int> maxima,
        Dictionary<string, int> counts,
        bool restartWhenRefused
    )
        : base(type)
    {
        place = new GatePlace(maxima, counts);
        this.restartWhenRefused = restartWhenRefused;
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
            if (restartWhenRefused)
                offset = 0;
            m_status = NodeStatus.FAILURE;
            return;
        }
        UpdateServices(tree, board, deltaTime);
        if (starting)
            place.Take();
        m_status = RunChildren(tree, board, deltaTime);
        if (m_status != NodeStatus.RUNNING)
            place.Release();
    }

    /// <summary>One tick of the children from <see cref="offset"/>, which it moves on; returns this node's status.</summary>
    protected abstract NodeStatus RunChildren(BehaviourTree tree, BlackBoard board, float deltaTime);
}
