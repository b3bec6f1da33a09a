namespace Corvel.GOAP;

/// <summary>A planner action of one party member; declared with its name only, its steps are not built yet.</summary>
public class TravelingGimmickAction : GOAPAction
{
    public TravelingGimmickAction(Player player)
        : base(nameof(TravelingGimmickAction), 1)
    {
        Player = player;
    }

    public Player Player { get; }
}
