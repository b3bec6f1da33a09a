/*
 * Heals the owner's mana at intervals while its node passes its decorators. SetParam turns the
 * interval into seconds, Install finds the owner's components, and Execute relies on both having
 * run.
 */
using Corvel.BehaviourTree;

/// <summary>Heals mana on a timer of the owner's own time while its node updates.</summary>
public class RegenerateManaService : IService
{
    private RegenerateManaServiceParameter m_param = new();
    private CombatComponent m_combat;
    private BasicCharacter mBasic;
    private float mTimer;
    private float mInterval;

    public void SetParam(object param)
    {
        m_param = (RegenerateManaServiceParameter)param;
        mInterval = ManaTimer.Seconds((int)m_param.type, m_param.interval);
    }

    public void Install(BlackBoard board)
    {
        m_combat = board.GetComponent<CombatComponent>();
        mBasic = board.GetSceneObject(GameNodes.OwnerKey).GetComponent<BasicCharacter>();
    }

    public void Execute(BlackBoard board, NodeStatus status, float deltaTime)
    {
        // The deltaTime argument is left out of the sum, so the pace follows the character's
        // clock, not the tree's.
        mTimer += mBasic.GetDeltaTime();
        if (mInterval > mTimer)
            return;
        m_combat.HealMana(m_param.value, true, false);
        // Restarts from zero without carrying the excess, so one update heals at most once,
        // however long it was.
        mTimer = 0f;
    }
}
