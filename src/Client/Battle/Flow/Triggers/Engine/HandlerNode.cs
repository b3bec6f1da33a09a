namespace Corvel.AssetLink;

/// <summary>
/// A handler tree registered under a listener key: the first child whose condition holds runs its action, and the
/// node's own action runs only when no child did.
/// </summary>
public class HandlerNode : ILinker
{
    public ActorType TargetType { get; set; }
    public bool Once { get; set; }
    public HandlerNode parent;
    public readonly List<HandlerNode> children = new();
    public IConditionNode condition { get; set; }
    public ActionHandler action;
    public int matchCount;

    public HandlerNode(ActionHandler action)
    {
        this.action = action;
        if (action != null)
            action.node = this;
    }

    public bool IsRoot => parent == null;

    public void Append(HandlerNode child)
    {
        child.parent = this;
        children.Add(child);
    }

    public bool Match(IMonitor monitor) => condition == null || condition.Match(this, monitor);

    public int Execute(float deltaTime, IMonitor monitor)
    {
        matchCount = 0;
        foreach (var child in children)
        {
            matchCount += child.Execute(deltaTime, monitor);
            if (matchCount > 0)
                return matchCount;
        }
        if (action != null && Match(monitor))
        {
            action.Execute(monitor);
            matchCount++;
        }
        return matchCount;
    }

    public void Destroy()
    {
        foreach (var child in children)
            child.Destroy();
        parent = null;
        condition = null;
        action = null;
        children.Clear();
    }
}
