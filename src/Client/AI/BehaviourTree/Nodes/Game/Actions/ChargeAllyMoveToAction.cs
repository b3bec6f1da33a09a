/*
 * Shares its board key and start distance with AllyMoveToAction. Enter saves MaxSpeed, cuts it
 * through ChargeMoveSpeed and begins the path move; Execute moves, turns or waits according to
 * moveSpeed; Exit puts the saved speed back.
 */
using Corvel.BehaviourTree;
using Engine;

/// <summary>Walks a charging party member to its board's "target_point" at a cut speed, or only turns it.</summary>
public class ChargeAllyMoveToAction : GameAction<ChargeAllyMoveToActionParameter>
{
    private const string Charging = "charging";

    private LocomotorComponent locomotor;
    private AnimationComponent mAnimation;
    private float mOrgSpeed;
    private Vector3 target_point;

    public ChargeAllyMoveToActionParameter Parameter => m_param;

    public override void Init(BlackBoard board)
    {
        locomotor = board.GetComponent<LocomotorComponent>();
        mAnimation = locomotor ? locomotor.GetComponent<AnimationComponent>() : null;
    }

    public override bool Check(BlackBoard board)
    {
        target_point = board.GetVector3(AllyMoveToAction.TargetPointKey);
        return Utillity.SquareMagnitude(target_point, locomotor.transform.position) > 1f;
    }

    public override void Enter(BlackBoard board)
    {
        if (mAnimation)
        {
            mAnimation.Play("charge_begin", 0, 0);
            mAnimation.ReserveNextAnimeName("charge_loop");
        }
        // Saved before the cut, because Exit restores from this field.
        mOrgSpeed = locomotor.MaxSpeed;
        // The percentage counts for Percentage only: a maximum of 6 at 50 percent becomes 3, while
        // Quarter gives 1.5 and None or Rotate 0.
        locomotor.MaxSpeed = ChargeMoveSpeed.Cut(mOrgSpeed, (int)m_param.moveSpeed, m_param.moveSpeedPercentage);
        locomotor.BeginAstarMove(() =>
        {
            target_point = board.GetVector3(AllyMoveToAction.TargetPointKey);
            return target_point;
        });
    }

    public override NodeStatus Execute(BlackBoard board, float deltaTime)
    {
        // Once there, the node stays RUNNING while the charge is held; a SUCCESS now would make
        // Exit restore the full speed too early.
        if (!locomotor.IsHeading)
            return board.GetBool(Charging) ? NodeStatus.RUNNING : NodeStatus.SUCCESS;
        switch (m_param.moveSpeed)
        {
            // None and Rotate do not step the path: the first only waits, the second turns towards
            // the point.
            case ChargeAllyMoveToActionParameter.eMoveSpeed.None:
                return NodeStatus.RUNNING;
            case ChargeAllyMoveToActionParameter.eMoveSpeed.Rotate:
                locomotor.LookAt(target_point);
                return NodeStatus.RUNNING;
            default:
                locomotor.ExecuteAStarMove(false);
                locomotor.LookAt(target_point);
                return NodeStatus.RUNNING;
        }
    }

    public override void Exit(BlackBoard board) => locomotor.MaxSpeed = mOrgSpeed;
}
