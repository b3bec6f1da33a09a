namespace Corvel.AssetLink;

/// <summary>Holds when the controlled character changed in this frame.</summary>
public class CharacterChangedConditionNode : ConditionNode
{
    public override bool Match(ILinker node, IMonitor monitor) =>
        monitor != null && Monitors.As<BattleMonitor>(monitor).state.CharacterChanged;
}
