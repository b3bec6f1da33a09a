namespace Corvel.GOAP;

/// <summary>A planner action of one party member; declared with its name only, its steps are not built yet.</summary>
public class UpdatePlayerControlAction : GOAPAction
{
    public UpdatePlayerControlAction(Player player)
        : base(nameof(UpdatePlayerControlAction), 1)
    {
        Player = player;
    }

    public Player Player { get; }
}
