using Corvel.BehaviourTree;
using Engine;

/// <summary>Compares the surface distance to the player or the target, or the distance to the stage centre.</summary>
public class DistanceCheckDecorator : GameDecorator<DistanceCheckDecoratorParameter>
{
    private CombatComponent m_target;
    private SceneObject m_owner;
    private CombatComponent m_combat;
    private BehaviourTree.Operator m_type;
    private bool mIsCheckStageCenter;

    public override void SetParam(object param)
    {
        base.SetParam(param);
        mIsCheckStageCenter = m_param.target == DistanceCheckDecoratorParameter.ETarget.StageCenter;
        m_type = m_param.Type;
    }

    public override void Init(BlackBoard board)
    {
        m_owner = board.GetSceneObject(GameNodes.OwnerKey);
        m_combat = m_owner ? m_owner.GetComponent<CombatComponent>() : null;
    }

    public override bool Execute(BlackBoard board)
    {
        m_target = m_param.target switch
        {
            // The action viewer's battle context has a player only when one of its two characters is a party character.
            DistanceCheckDecoratorParameter.ETarget.Player => Battle?.Player ? Battle.Player.Combat : null,
            DistanceCheckDecoratorParameter.ETarget.CurrentTarget => m_combat.CurrentTarget,
            _ => null,
        };
        if (!m_target && !mIsCheckStageCenter)
            return false;
        var threshold =
            m_param.range != 0f ? m_param.range
            : m_param.rangeReference == DistanceCheckDecoratorParameter.ERange.TargetLostRange
                ? m_combat.TargetLostRange
            : m_combat.SightRange;
        var distance = m_target ? m_combat.DistanceToCollision(m_target.Basic) : m_combat.TrueDistance(Vector3.zero);
        return GameNodes.Compare(m_type, distance, threshold);
    }
}
