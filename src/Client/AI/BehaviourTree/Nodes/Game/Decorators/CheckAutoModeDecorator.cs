using Corvel.BehaviourTree;

/// <summary>Passes while the battle plays on auto and the owner's auto-play planner is switched on.</summary>
public class CheckAutoModeDecorator : GameDecorator<CheckAutoModeDecoratorParameter>
{
    private Player mPlayer;

    protected override bool TakesRecordFlag => false;

    public override void Init(BlackBoard board) =>
        mPlayer = board.GetSceneObject(GameNodes.OwnerKey).GetComponent<Player>();

    public override bool Execute(BlackBoard board)
    {
        // None until a controller has made its state: a controller with an action machine of its own hands on the state
        // it was given, which is none at the first scene. Without one there is no auto mode.
        if (!(Battle?.AutoMode ?? false) || !mPlayer)
            return false;
        var planner = mPlayer.GOAP;
        return planner && planner.enabled;
    }
}
