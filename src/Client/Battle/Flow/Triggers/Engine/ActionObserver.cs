namespace Corvel.AssetLink;

/// <summary>Watches every monitor of one kind and raises its trigger key, after <see cref="Begin"/> frames, when its condition holds.</summary>
public class ActionObserver : ILinker
{
    public ActorType TargetType { get; set; }
    public string Slot = "";
    public string Action = "";
    public int End;

    /// <summary>Frames of 1/60 s between the key being raised and its handlers running.</summary>
    public int Begin;

    public string TriggerKey = "";
    public bool Once { get; set; }
    public bool check;
    public IConditionNode condition { get; set; }

    /// <summary>True when the observer fires for this monitor; a once observer fires only the first time its condition holds.</summary>
    public bool Match(IMonitor monitor)
    {
        if (Once && check)
            return false;
        if (condition == null)
            return true;
        var holds = condition.Match(this, monitor);
        if (holds && Once)
            check = true;
        return holds;
    }

    public void Destroy() => condition = null;
}
