using Corvel.BehaviourTree;
using Engine;

/// <summary>
/// Passes from the check on which the watched character has gone a range from where it was last seen, on every
/// following check on which it moved at all, and fails from the first check on which it stood still.
/// </summary>
public class MoveCheck : GameDecorator<MoveCheckParameter>
{
    private SceneObject m_target;
    private SceneObject m_owner;
    private CombatComponent m_combat;

    // Kept in the shape of the comparing decorators; this check always compares a distance with its range.
    protected BehaviourTree.Operator m_type;
    private Vector3 m_last_pos;
    private bool m_moving;
    private bool use_reference;

    public override void SetParam(object param)
    {
        base.SetParam(param);
        use_reference = !string.IsNullOrEmpty(m_param.rangeReferenceName);
    }

    public override void Init(BlackBoard board)
    {
        m_owner = board.GetSceneObject(GameNodes.OwnerKey);
        m_combat = m_owner ? m_owner.GetComponent<CombatComponent>() : null;
    }

    public float Range(BlackBoard board) => use_reference ? board.GetFloat(m_param.rangeReferenceName) : m_param.range;

    public override bool Execute(BlackBoard board)
    {
        var watched =
            m_param.target == MoveCheckParameter.ETarget.CurrentTarget
                ? m_combat && m_combat.CurrentTarget
                    ? m_combat.CurrentTarget.sceneObject
                    : null
                // The action viewer's battle context has a player only when one of its two characters is a party
                // character.
                : Battle?.Player
                    ? Battle.Player.sceneObject
                    : null;
        if (m_param.target == MoveCheckParameter.ETarget.CurrentTarget && !watched)
            return false;
        // The watched object is taken afresh on every check: with no controlled player there is none to watch.
        if (watched != m_target)
        {
            m_target = watched;
            if (watched)
                m_last_pos = watched.transform.position;
        }
        if (!m_target)
            return false;
        var position = m_target.transform.position;
        if (m_moving && position != m_last_pos)
        {
            m_last_pos = position;
            return true;
        }
        var range = Range(board);
        if (range * range <= (m_last_pos - position).sqrMagnitude)
        {
            m_last_pos = position;
            m_moving = true;
            return true;
        }
        m_moving = false;
        return false;
    }
}
