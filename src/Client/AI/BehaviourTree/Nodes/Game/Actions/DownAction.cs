/*
 * Starts the down in Enter and succeeds in the same update, so the node does not wait for the
 * character to get up. When the board holds the DefensiveModeBreak key, Enter also sets it to
 * false and clears the animation's loop-end mark.
 */
using Corvel.BehaviourTree;

/// <summary>Knocks the owner down, as the break of a defensive mode does; only in a battle with a controlled player.</summary>
public class DownAction : ActionNode
{
    private const string DefensiveModeBreak = "DefensiveModeBreak";

    private DownActionParameter mParam = new();
    private LocomotorComponent mLocomotor;

    public override void SetParam(object param) => mParam = (DownActionParameter)param;

    public override void Init(BlackBoard board) =>
        mLocomotor = board.GetSceneObject(GameNodes.OwnerKey).GetComponent<LocomotorComponent>();

    /// <summary>
    /// With no controller state, ?. yields no player instead of throwing, and the action is
    /// refused.
    /// </summary>
    public override bool Check(BlackBoard board) => Kernel.I.GetControllerState<BasicControllerState>()?.Player;

    public override void Enter(BlackBoard board)
    {
        mLocomotor.StartDown(mParam.downTime, false);
        if (!board.Has(DefensiveModeBreak))
            return;
        board.SetBool(DefensiveModeBreak, false);
        var animation = mLocomotor.GetComponent<AnimationComponent>();
        if (animation)
            animation.IsLoopEnd = false;
    }

    public override NodeStatus Execute(BlackBoard board, float deltaTime) => NodeStatus.SUCCESS;
}
