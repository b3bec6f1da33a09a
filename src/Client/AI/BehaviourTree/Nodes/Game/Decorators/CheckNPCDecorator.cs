using Corvel.BehaviourTree;

/// <summary>Passes for every party member in automatic mode, and for an NPC ally at any time.</summary>
public class CheckNPCDecorator : GameDecorator<CheckNPCDecoratorParameter>
{
    private Player mPlayer;

    protected override bool TakesRecordFlag => false;

    public override void Init(BlackBoard board) =>
        mPlayer = board.GetComponent<LocomotorComponent>().GetComponent<Player>();

    // None until a controller has made its state: a controller with an action machine of its own hands on the state it
    // was given, which is none at the first scene. Without one there is no auto mode.
    public override bool Execute(BlackBoard board) => (Battle?.AutoMode ?? false) || (mPlayer && mPlayer.is_npc);
}
