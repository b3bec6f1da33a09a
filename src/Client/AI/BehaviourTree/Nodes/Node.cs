using Engine;

namespace Corvel.BehaviourTree;

/// <summary>
/// A behaviour-tree node. A plain node is a selector over its children; the tree's root is one.
/// </summary>
public class Node
{
    public int Id;

    public string Name { get; set; }

    public Node Last;
    protected readonly List<Node> children = new();
    protected readonly List<DecoratorNode> decorator = new();
    protected readonly List<IService> services = new();
    protected NodeStatus m_status;
    protected NodeType type;
    protected BlackBoard black_board;
    public DecoratorNode FailedDecorator;
    protected int moffset;

    public Node()
        : this(NodeType.ACTION) { }

    protected Node(NodeType type) => this.type = type;

    public NodeStatus Status
    {
        get => m_status;
        set => m_status = value;
    }

    public NodeType Type => type;

    public List<Node> Children => children;

    public List<DecoratorNode> Decorator => decorator;

    public List<IService> Servicies => services;

    public BlackBoard BlackBoard => black_board;

    public void SetBlackBoard(BlackBoard board) => black_board = board;

    public virtual void SetParam(object param) { }

    /// <summary>Aborts this node: exits it, or the action it ran last, and marks it done.</summary>
    public virtual void ForceExit(BehaviourTree tree, BlackBoard board)
    {
        if (this is ActionNode)
            Exit(board);
        else if (Last is ActionNode)
            Last.Exit(board);
        m_status = NodeStatus.SUCCESS;
    }

    public virtual void AppendService(IService service) => services.Add(service);

    public virtual void AppendService(Func<IService> callback) => AppendService(callback());

    public virtual void AppendChildren(Node node) => children.Add(node);

    public virtual void AppendChildren(Func<Node> callback) => AppendChildren(callback());

    public virtual void AppendDecorator(Func<DecoratorNode> callback) => AppendDecorator(callback());

    public virtual void AppendDecorator(DecoratorNode node) => decorator.Add(node);

    public virtual void Ready()
    {
        foreach (var d in decorator)
            d.State = DecoratorState.ON_READY;
        foreach (var child in children)
            child.Ready();
        m_status = NodeStatus.READY;
        moffset = 0;
        Last = null;
    }

    /// <summary>Evaluates the decorators due for the node's status; false when one fails.</summary>
    public virtual bool CheckConstraint(BehaviourTree tree, BlackBoard board)
    {
        DecoratorNode failed = null;
        foreach (var d in decorator)
        {
            if (!IsDue(d))
                continue;
            if (d.State == DecoratorState.ON_READY)
            {
                d.Enter(board);
                d.State = DecoratorState.ON_RUNNING;
            }
            if (!d.Execute(board))
            {
                failed = d;
                break;
            }
        }
        if (failed == null)
        {
            foreach (var d in decorator)
                d.OnSuccess(board);
            return true;
        }
        FailedDecorator = failed;
        foreach (var d in decorator)
            d.OnFailure(board);
        OnDecoratorFailed(board);
        return false;
    }

    public virtual void UpdateServices(BehaviourTree tree, BlackBoard board, float deltaTime)
    {
        foreach (var s in services)
            s.Execute(board, m_status, deltaTime);
    }

    public virtual void Update(BehaviourTree tree, BlackBoard board, float deltaTime)
    {
        if (Begin(tree, board, deltaTime))
            m_status = Select(ref moffset, tree, board, deltaTime);
    }

    /// <summary>
    /// The start of a composite's tick: its decorators are checked, failing the node when one fails, and its
    /// services run. Returns whether its children may run.
    /// </summary>
    protected bool Begin(BehaviourTree tree, BlackBoard board, float deltaTime)
    {
        if (!CheckConstraint(tree, board))
        {
            m_status = NodeStatus.FAILURE;
            return false;
        }
        UpdateServices(tree, board, deltaTime);
        return true;
    }

    /// <summary>
    /// One selector tick from <paramref name="offset"/>: the first child that succeeds or runs decides, a running one
    /// is resumed on the next tick; when none does, the selection fails and starts again from the first.
    /// </summary>
    protected NodeStatus Select(ref int offset, BehaviourTree tree, BlackBoard board, float deltaTime)
    {
        for (var i = offset; i < children.Count; i++)
        {
            var child = children[i];
            child.Update(tree, board, deltaTime);
            Last = child;
            switch (child.Status)
            {
                case NodeStatus.READY:
                case NodeStatus.FAILURE:
                    continue;
                case NodeStatus.SUCCESS:
                    offset = 0;
                    return NodeStatus.SUCCESS;
                case NodeStatus.RUNNING:
                    offset = i;
                    return NodeStatus.RUNNING;
                default:
                    throw new InvalidOperationException("Failed to get m_status");
            }
        }
        offset = 0;
        return NodeStatus.FAILURE;
    }

    /// <summary>
    /// One sequencer tick from <paramref name="offset"/>: a running child is resumed on the next tick, a failed one
    /// fails the sequence. A succeeded child hands over to the next on the next tick, or, with
    /// <paramref name="finishOnSuccess"/>, ends the sequence as succeeded; past the last child it succeeds.
    /// <paramref name="byChild"/> tells whether a child's status decided the tick.
    /// </summary>
    protected NodeStatus Sequence(
        ref int offset,
        BehaviourTree tree,
        BlackBoard board,
        float deltaTime,
        bool finishOnSuccess,
        out bool byChild
    )
    {
        byChild = true;
        for (var i = offset; i < children.Count; i++)
        {
            var child = children[i];
            child.Update(tree, board, deltaTime);
            Last = child;
            switch (child.Status)
            {
                case NodeStatus.RUNNING:
                    offset = i;
                    return NodeStatus.RUNNING;
                case NodeStatus.SUCCESS when finishOnSuccess:
                    offset = 0;
                    return NodeStatus.SUCCESS;
                case NodeStatus.SUCCESS:
                    offset = i + 1;
                    return NodeStatus.RUNNING;
                case NodeStatus.FAILURE:
                    offset = 0;
                    return NodeStatus.FAILURE;
            }
        }
        byChild = false;
        offset = 0;
        return NodeStatus.SUCCESS;
    }

    public virtual void OnDecoratorFailed(BlackBoard board) { }

    public virtual bool Check(BlackBoard board) => true;

    public virtual void Init(BlackBoard board) { }

    public virtual void Enter(BlackBoard board) { }

    public virtual void Exit(BlackBoard board) { }

    /// <summary>Frees the gate places held in this subtree; a gate frees its own place at most once.</summary>
    public virtual void ReleaseGates()
    {
        foreach (var child in children)
            child.ReleaseGates();
    }

    /// <summary>The build walk: initialises actions and decorators, installs services, readies every node.</summary>
    public void Build(BehaviourTree tree, BlackBoard board)
    {
        if (this is ActionNode)
        {
            Init(board);
            tree.RegisterAction(this);
            foreach (var d in decorator)
                d.Init(board);
        }
        else if (GetType() != typeof(Node))
        {
            foreach (var d in decorator)
                d.Init(board);
            foreach (var s in services)
                s.Install(board);
        }
        foreach (var child in children)
            child.Build(tree, board);
        m_status = NodeStatus.READY;
    }

    private bool IsDue(DecoratorNode d)
    {
        var flag = d.Flag;
        return m_status switch
        {
            NodeStatus.READY => (flag & DecoratorFlag.ON_READY) != 0,
            NodeStatus.RUNNING => (flag & DecoratorFlag.ON_RUNNING) != 0,
            _ => true,
        };
    }

    internal static void Warn(string text) => Log.Warning(text);
}
