using Engine;

namespace Corvel.GOAP;

/// <summary>
/// An auto-play action of one party member. It never moves the member itself: it writes flags and a target on
/// the member's board and restarts the member's behaviour tree, whose branches act on them.
/// </summary>
public abstract class PartyAction : GOAPAction
{
    protected const string GimmickKey = "goap.find.gimmick.sceneobject";

    protected Player player;

    protected PartyAction(string name, Player player)
        : base(name, 1) => this.player = player;

    public Player Player => player;

    protected static BasicControllerState Battle => Kernel.I.GetControllerState<BasicControllerState>();

    protected void SetBool(string key, bool value) => player.BlackboardComponent?.SetBool(key, value);

    protected void SetGimmick(SceneObject gimmick) => player.BlackboardComponent?.SetSceneObject(GimmickKey, gimmick);

    /// <summary>Aborts the tree's running branch; the tree starts again from its root at its next update.</summary>
    protected void ResetTree()
    {
        var board = player.BlackboardComponent;
        if (board != null)
            player.BehaviourComponent?.Reset(board.BlackBoard);
    }

    protected Corvel.AStarPathfinder.Path Path => player.Locomotor ? player.Locomotor.Path : null;

    public override void Release()
    {
        player = null;
        base.Release();
    }
}
