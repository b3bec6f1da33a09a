/*
 * Measures how far the owner must turn about the vertical axis to face its current target and
 * compares that with a threshold. SetParam supplies the operator and angle, Init the owner's
 * combat component; Execute needs both.
 */
using Corvel.BehaviourTree;
using Engine;

/// <summary>Compares the turn, 0 to 180 degrees, from the owner's facing to its current target.</summary>
public class AngleDecorator : GameDecorator<AngleDecoratorParameter>
{
    private const float HalfTurn = 180f;
    private const float FullTurn = 360f;

    private AngleDecoratorParameter mParam = new();
    private BehaviourTree.Operator m_type;
    private CombatComponent m_owner_combat;
    private CombatComponent m_opponent_combat;

    public override void SetParam(object param)
    {
        base.SetParam(param);
        mParam = m_param;
        m_type = mParam.type;
    }

    public override void Init(BlackBoard board) => m_owner_combat = board.GetComponent<CombatComponent>();

    public override bool Execute(BlackBoard board)
    {
        var target = m_owner_combat.CurrentTarget;
        if (!target)
            return false;
        m_opponent_combat = target;
        var owner = m_owner_combat.transform;
        var toward = Quaternion.LookRotation(target.transform.position - owner.position).eulerAngles.y;
        var d = Mathf.Abs(toward - owner.rotation.eulerAngles.y);
        // Yaws either side of 0 differ by too much: facing 350, target at 10 gives 340, which
        // becomes 20.
        if (d >= HalfTurn)
            d = Mathf.Abs(d - FullTurn);
        // An angle of 0 means "use the sight angle", so it cannot serve as a literal threshold.
        var threshold = mParam.angle == 0f ? m_owner_combat.SightAngle : mParam.angle;
        return GameNodes.Compare(m_type, d, threshold);
    }
}
