/*
 * Check reads the point and refuses a start that is already close, Enter begins the path move, and
 * Execute advances it until the locomotor is no longer heading anywhere. The path callback and
 * Execute share target_point, so the facing follows the same point as the path.
 */
using Corvel.BehaviourTree;
using Engine;

/// <summary>Walks a party member along a path to its board's "target_point", following the point as it changes.</summary>
public class AllyMoveToAction : GameAction<AllyMoveToActionParameter>
{
    public const string TargetPointKey = "target_point";

    private LocomotorComponent locomotor;
    private Vector3 target_point;

    public override void Init(BlackBoard board) => locomotor = board.GetComponent<LocomotorComponent>();

    public override bool Check(BlackBoard board)
    {
        target_point = board.GetVector3(TargetPointKey);
        return Utillity.SquareMagnitude(target_point, locomotor.transform.position) > 1f;
    }

    public override void Enter(BlackBoard board)
    {
        locomotor.SetStartSpeed();
        // The callback reads the board anew at each call and stores the result, which is how
        // LookAt in Execute learns of a moved point.
        locomotor.BeginAstarMove(() =>
        {
            target_point = board.GetVector3(TargetPointKey);
            return target_point;
        });
    }

    public override NodeStatus Execute(BlackBoard board, float deltaTime)
    {
        if (!locomotor.IsHeading)
            return NodeStatus.SUCCESS;
        locomotor.ExecuteAStarMove(false);
        locomotor.LookAt(target_point);
        return NodeStatus.RUNNING;
    }
}
