using System.Text;

namespace Corvel.BehaviourTree;

/// <summary>Owns one tree of nodes: ticks it pass after pass, ticks single actions by id and aborts the running branch.</summary>
public partial class BehaviourTree
{
    public delegate void OnBegin(int id, BehaviourTree tree);

    public delegate void OnFinish(NodeStatus status, BehaviourTree tree);

    public event OnBegin OnBeginEvent;
    public event OnFinish OnFinishEvent;

    private readonly Dictionary<int, Node> map = new();
    private readonly Node root = new();
    public Node RunningNode;
    public bool block_interrupt;
    public bool ResetOnFinish;

    /// <summary>The comparison that threshold decorators store as an integer.</summary>
    public enum Operator
    {
        IS_GREATERTHAN_EQUALS = 0,
        IS_GREATERTHAN = 1,
        IS_EQUALS = 2,
        IS_LESSTHAN = 3,
        IS_LESSTHAN_EQUALS = 4,
        NOT_EQUAL = 5,
    }

    public Node Root => root;

    public void Build(BlackBoard board) => root.Build(this, board);

    /// <summary>Registers an action under its id; a repeated id keeps the node met last.</summary>
    internal void RegisterAction(Node node) => map[node.Id] = node;

    public void Update(BlackBoard board, float deltaTime)
    {
        root.Update(this, board, deltaTime);
        var status = root.Status;
        if (status != NodeStatus.SUCCESS && status != NodeStatus.FAILURE)
            return;
        RunningNode = null;
        root.Ready();
        block_interrupt = false;
        OnFinishEvent?.Invoke(status, this);
        if (ResetOnFinish)
        {
            Reset(board);
            ResetOnFinish = false;
        }
    }

    /// <summary>Ticks the action registered under the id; the rest of the tree is left as it is.</summary>
    public NodeStatus Execute(int id, BlackBoard board, float deltaTime)
    {
        if (!map.TryGetValue(id, out var node))
            return NodeStatus.FAILURE;
        node.Update(this, board, deltaTime);
        if (node.Status == NodeStatus.SUCCESS || node.Status == NodeStatus.FAILURE)
        {
            block_interrupt = false;
            OnFinishEvent?.Invoke(node.Status, this);
        }
        return node.Status;
    }

    /// <summary>Force-exits every composite on the path of the last run, then readies the tree.</summary>
    public void Reset(BlackBoard board)
    {
        block_interrupt = false;
        var current = root.Last;
        while (current != null && current.Last != null)
        {
            current.ForceExit(this, board);
            current = current.Last;
        }
        root.Ready();
    }

    public void RaiseBeginEvent(int id) => OnBeginEvent?.Invoke(id, this);

    /// <summary>The path of the last run as dotted node names.</summary>
    public string Last()
    {
        var parts = new List<string>();
        for (var node = root.Last; node != null; node = node.Last)
            parts.Add(DescribeForPath(node));
        return string.Join(".", parts);
    }

    // A node shows its name; an action without one shows its class, and a sequence-playing action its sequence too.
    private static string DescribeForPath(Node node)
    {
        if (node.Name != null || node is not ActionNode)
            return node.Name;
        var text = new StringBuilder(ClassRegistry<Node>.NameOf(node.GetType()));
        if (node is ISequenceNamed named)
            text.Append('(').Append(named.SequenceId).Append(')');
        return text.ToString();
    }
}
