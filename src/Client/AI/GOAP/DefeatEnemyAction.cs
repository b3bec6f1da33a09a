namespace Corvel.GOAP;

/// <summary>A planner action of one party member; declared with its name only, its steps are not built yet.</summary>
public class DefeatEnemyAction : GOAPAction
{
    public DefeatEnemyAction(Player player)
        : base(nameof(DefeatEnemyAction), 1)
    {
        Player = player;
    }

    public Player Player { get; }
}
