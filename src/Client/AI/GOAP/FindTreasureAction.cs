namespace Corvel.GOAP;

/// <summary>A planner action of one party member; declared with its name only, its steps are not built yet.</summary>
public class FindTreasureAction : GOAPAction
{
    public FindTreasureAction(Player player)
        : base(nameof(FindTreasureAction), 1)
    {
        Player = player;
    }

    public Player Player { get; }
}
