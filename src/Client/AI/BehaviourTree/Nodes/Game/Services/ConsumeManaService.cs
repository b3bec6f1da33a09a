using Corvel.BehaviourTree;

/// <summary>Spends mana on a timer of tree time while its node updates; short mana spends nothing but restarts the timer.</summary>
public class ConsumeManaService : IService
{
    private ConsumeManaServiceParameter m_param = new();
    private CombatComponent m_combat;
    private float mTimer;
    private float mInterval;

    public void SetParam(object param)
    {
        m_param = (ConsumeManaServiceParameter)param;
        mInterval = ManaTimer.Seconds((int)m_param.type, m_param.interval);
    }

    public void Install(BlackBoard board) => m_combat = board.GetComponent<CombatComponent>();

    public void Execute(BlackBoard board, NodeStatus status, float deltaTime)
    {
        mTimer += deltaTime;
        if (mInterval > mTimer)
            return;
        m_combat.UseMana(m_param.value);
        mTimer = 0f;
    }
}
