using Corvel.BehaviourTree;
using Engine;

/// <summary>Passes when the target (or the stage centre) stands on the chosen side of the owner.</summary>
public class PositionDetectionDecorator : GameDecorator<PositionDetectionDecoratorParameter>
{
    private const float HalfTurn = 180f;

    private static readonly Vector3[] Sides = [new(-1f, 0f, 0f), new(1f, 0f, 0f), new(0f, 0f, 1f), new(0f, 0f, -1f)];

    private CombatComponent mCombat;
    private CombatComponent mTargetCombat;
    private PositionDetectionDecoratorParameter.eCheckPosition mCheckPosition;
    private PositionDetectionDecoratorParameter.eTarget mTarget;
    private float mAngleDot;

    public override void SetParam(object param)
    {
        base.SetParam(param);
        mCheckPosition = m_param.checkPosition;
        mTarget = m_param.target;
        mAngleDot = m_param.angle >= 1 ? 1f - m_param.angle / HalfTurn : 0f;
    }

    public override void Init(BlackBoard board) => Refresh(board);

    // Answers whether the target can be measured; the stage centre needs no target. The board's registry rule holds
    // for an owner without a combat component, as for every node that takes a registered one: its named
    // key-not-found error fails the tree's build, which the behaviour component logs under the character's name.
    // Answering false would let that character fight on with a side test that can never pass; trees are built only
    // for players and enemies, and both register their combat before any node is made.
    private bool Refresh(BlackBoard board)
    {
        mCombat = board.GetComponent<CombatComponent>();
        switch (mTarget)
        {
            case PositionDetectionDecoratorParameter.eTarget.CURRENT_TARGET:
                mTargetCombat = mCombat ? mCombat.CurrentTarget : null;
                return true;
            case PositionDetectionDecoratorParameter.eTarget.PLAYER:
                // The action viewer's battle context has a player only when one of its two characters is a party
                // character.
                mTargetCombat = Battle?.Player ? Battle.Player.Combat : null;
                return mTargetCombat;
            case PositionDetectionDecoratorParameter.eTarget.STAGE_CENTER:
                mTargetCombat = null;
                return true;
            default:
                return false;
        }
    }

    public override bool Execute(BlackBoard board)
    {
        if (!Refresh(board))
            return false;
        if ((int)mCheckPosition > Sides.Length - 1)
        {
            Log.Info("mCheckPosition is illegal.");
            return false;
        }
        var target = mTargetCombat ? Flat(mTargetCombat.transform.position) : Vector3.zero;
        var owner = Flat(mCombat.transform.position);
        var direction = (target - owner).normalized;
        var side = mCombat.transform.rotation * Sides[(int)mCheckPosition];
        return Vector3.Dot(direction, side) > mAngleDot;
    }

    private static Vector3 Flat(Vector3 v) => new(v.x, 0f, v.z);
}
