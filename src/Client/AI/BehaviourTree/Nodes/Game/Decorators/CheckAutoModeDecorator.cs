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
        // | !mPlayer)|None outside a battle: the action viewer plays a character's trees with no battle around them.
        if (!(Battle?.AutoMode ?? false) || !mPlayer)
            return false;
        var planner = mPlayer.GOAP;
        return planner && planner.enabled;
    }
}
