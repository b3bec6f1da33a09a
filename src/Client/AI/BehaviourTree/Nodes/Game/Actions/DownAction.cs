using Corvel.BehaviourTree;

/// <summary>Knocks the owner down, as the break of a defensive mode does; only in a battle with a controlled player.</summary>
public class DownAction : GameAction<DownActionParameter>
{
    private const string DefensiveModeBreak = "DefensiveModeBreak";

    private LocomotorComponent mLocomotor;

    public override void Init(BlackBoard board) => mLocomotor = Owner(board).GetComponent<LocomotorComponent>();

    public override bool Check(BlackBoard board) => Battle?.Player;

    public override void Enter(BlackBoard board)
    {
        mLocomotor.StartDown(m_param.downTime, false);
        if (!board.Has(DefensiveModeBreak))
            return;
        board.SetBool(DefensiveModeBreak, false);
        var animation = mLocomotor.GetComponent<AnimationComponent>();
        if (animation)
            animation.IsLoopEnd = false;
    }

    public override NodeStatus Execute(BlackBoard board, float deltaTime) => NodeStatus.SUCCESS;
}
