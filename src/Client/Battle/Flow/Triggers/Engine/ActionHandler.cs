namespace Corvel.AssetLink;

/// <summary>What a handler node does when it runs; the base does nothing.</summary>
public class ActionHandler
{
    public HandlerNode node;
    public string Actor = "";
    public string Asset = "";

    public virtual void Execute(IMonitor monitor) { }
}
