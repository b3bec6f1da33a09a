/*
 * Enter saves MaxSpeed and applies the cut, Execute turns the stick's direction into a step or a
 * turn according to moveSpeed, and Exit stops the character and restores the saved speed. While
 * the stick is pushed the node keeps RUNNING; once it is released, the board's charging flag
 * decides between waiting and SUCCESS.
 */
using Corvel.BehaviourTree;
using Engine;

/// <summary>Moves, or only turns, the player by the stick while it holds a charge, at a cut speed.</summary>
public class ChargeMoveByInputAction : GameAction<ChargeMoveByInputActionParameter>
{
    private const string Charging = "charging";
    private const string WalkMotion = "charge_walk_loop";

    private LocomotorComponent move;
    private BasicCharacter mBasic;
    private CombatComponent mCombat;
    private AnimationComponent mAnim;
    private float mOrgSpeed;

    public ChargeMoveByInputActionParameter Parameter => m_param;

    public override void Init(BlackBoard board)
    {
        move = board.GetComponent<LocomotorComponent>();
        mBasic = move ? move.GetComponent<BasicCharacter>() : null;
        mCombat = board.GetComponent<CombatComponent>();
        mAnim = mCombat ? mCombat.GetComponent<AnimationComponent>() : null;
    }

    public override void Enter(BlackBoard board)
    {
        mOrgSpeed = move.MaxSpeed;
        move.MaxSpeed = ChargeMoveSpeed.Cut(mOrgSpeed, (int)m_param.moveSpeed, m_param.moveSpeedPercentage);
        // Tested after the cut, so that a maximum speed of 0 starts no walk motion on a character
        // that stays in place.
        if (StickInput.Pushed(board) && move.MaxSpeed > 0f && mAnim)
            mAnim.Play(WalkMotion, 0, 0);
    }

    public override NodeStatus Execute(BlackBoard board, float deltaTime)
    {
        if (!StickInput.Pushed(board))
            return board.GetBool(Charging) ? NodeStatus.RUNNING : NodeStatus.SUCCESS;
        // Comes before move.Speed is read below, so that the step uses the updated speed.
        move.UpdateSpeed();
        var direction = StickInput.Direction(board, mBasic, mCombat);
        switch (m_param.moveSpeed)
        {
            case ChargeMoveByInputActionParameter.eMoveSpeed.None:
                break;
            case ChargeMoveByInputActionParameter.eMoveSpeed.Rotate:
                // The height is dropped to keep the turn level.
                move.Rotate(new Vector3(direction.x, 0f, direction.z));
                break;
            default:
                // Normalised, so the pace comes from move.Speed alone and not from the length of
                // direction.
                move.Move(direction.normalized * move.Speed, false);
                break;
        }
        return NodeStatus.RUNNING;
    }

    public override void Exit(BlackBoard board)
    {
        move.Stop();
        move.MaxSpeed = mOrgSpeed;
    }
}
