namespace Corvel.AssetLink;

/// <summary>Holds when a treasure was opened in this frame, whichever it was.</summary>
public class TreasureCofferOpenedConditionNode : ConditionNode
{
    public override bool Match(ILinker node, IMonitor monitor) =>
        Kernel.I.GetControllerState<BasicControllerState>().GetTreasure;
}
