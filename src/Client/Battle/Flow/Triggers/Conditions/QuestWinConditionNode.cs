namespace Corvel.AssetLink;

/// <summary>Holds when the clear wait has raised the win.</summary>
public class QuestWinConditionNode : ConditionNode
{
    public override bool Match(ILinker node, IMonitor monitor) =>
        monitor != null && Monitors.As<BattleMonitor>(monitor).state.IsWin;
}
