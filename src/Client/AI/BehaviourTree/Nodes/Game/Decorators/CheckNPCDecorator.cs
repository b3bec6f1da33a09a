using Corvel.BehaviourTree;

/// <summary>Passes for every party member in automatic mode, and for an NPC ally at any time.</summary>
public class CheckNPCDecorator : GameDecorator<CheckNPCDecoratorParameter>
{
    private Player mPlayer;

    protected override bool TakesRecordFlag => false;

    public override void Init(BlackBoard board) =>
        mPlayer = board.GetComponent<LocomotorComponent>().GetComponent<Player>();

    // None outside a battle: the action viewer plays a character's trees with no battle around them.
    public override bool Execute(BlackBoard board) => (Battle?.AutoMode ?? false) || (mPlayer && mPlayer.is_npc);
}
