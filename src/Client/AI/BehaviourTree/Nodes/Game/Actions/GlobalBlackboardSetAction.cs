/*
 * Stores a configured text value under a configured name on the controller state's board, not on
 * the board passed to the node.
 */
using Corvel.BehaviourTree;

/// <summary>Writes one value to the battle-wide board when entered.</summary>
public class GlobalBlackboardSetAction : ActionNode
{
    private GlobalBlackboardSetActionParameter mParam = new();

    public override void SetParam(object param) => mParam = (GlobalBlackboardSetActionParameter)param;

    /// <summary>
    /// The write happens once per entry and needs a controller state to exist by then.
    /// </summary>
    public override void Enter(BlackBoard board) =>
        BoardText.Write(
            Kernel.I.GetControllerState<BasicControllerState>().GlobalBlackboard.BlackBoard,
            mParam.blackboardName,
            (int)mParam.valueType,
            mParam.value
        );

    public override NodeStatus Execute(BlackBoard board, float deltaTime) => NodeStatus.SUCCESS;
}
