/*
 * Compares one key of a chosen character's board with a value fixed by the record. SetParam
 * converts the value's text once through BoardValue, and must run before Init, which reads the
 * chosen target. The board for Self is settled in Init, the other two are looked up at each check,
 * and a missing key is compared by its default.
 */
using Corvel.BehaviourTree;
using Engine;

/// <summary>Passes when a key of the owner's, the controlled player's or the target's board holds the value.</summary>
public class BlackBoardIsEqualDecorator : GameDecorator<BlackBoardIsEqualDecoratorParameter>
{
    private SceneObject m_owner;
    private CombatComponent m_combat;
    private string key;
    private string value;
    private BlackBoardIsEqualDecoratorParameter.VALUE_TYPE m_value_type;
    private float m_fval;
    private string m_sval;
    private bool m_bval;
    private int m_ival;
    private BlackBoard m_bb;

    // No flag until the record gives one.
    public BlackBoardIsEqualDecorator() => m_flag = default;

    public override void SetParam(object param)
    {
        base.SetParam(param);
        key = m_param.key;
        value = m_param.value;
        m_value_type = m_param.valueType;
        // Text that does not fit the value type throws here, when the record is set, not at a
        // later check.
        BoardValue.Convert(key, (int)m_value_type, value, ref m_fval, ref m_sval, ref m_bval, ref m_ival);
    }

    public override void Init(BlackBoard board)
    {
        m_owner = board.GetSceneObject(GameNodes.OwnerKey);
        if (!m_owner)
            return;
        m_combat = m_owner.GetComponent<CombatComponent>();
        if (m_param.target == BlackBoardIsEqualDecoratorParameter.ETarget.Self)
            m_bb = board;
    }

    public override bool Execute(BlackBoard board)
    {
        switch (m_param.target)
        {
            // Looked up anew because the target can change between checks; a target without a
            // board component fails at once.
            case BlackBoardIsEqualDecoratorParameter.ETarget.CurrentTarget:
                var target = m_combat ? m_combat.CurrentTarget : null;
                var component = target ? target.GetComponent<BlackboardComponent>() : null;
                if (!component)
                    return false;
                m_bb = component.BlackBoard;
                break;
            case BlackBoardIsEqualDecoratorParameter.ETarget.Player:
                // The action viewer's battle context has a player only when one of its two characters is a party
                // character.
                var player = Battle?.Player;
                var playerBoard = player ? player.GetComponent<BlackboardComponent>() : null;
                if (playerBoard)
                    m_bb = playerBoard.BlackBoard;
                break;
        }
        // Still null for Self when Init found no owner, or for Player while no player board has
        // been found.
        if (m_bb == null)
        {
            Log.Info("target blackboard cannot fetched");
            return false;
        }
        return BoardValue.MatchesSafe(m_bb, key, (int)m_value_type, m_fval, m_sval, m_bval, m_ival);
    }
}
