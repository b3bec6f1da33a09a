namespace Corvel.StageBuilder;

/// <summary>Gives every party member its nearest enemy as first target.</summary>
public class InitCurrentTargetOperator : TaskOperator
{
    public override void Enter(Environment env)
    {
        foreach (var player in env.State.partyManager.PlayerList)
            // A member built without a combat state has no target list to choose from.
            player.Combat?.ChangeCurrentTarget(ListTargetComponent.eChangeTargetType.NEAR, false, true);
    }
}
