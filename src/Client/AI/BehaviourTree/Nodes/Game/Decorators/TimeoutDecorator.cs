using Corvel.BehaviourTree;

/// <summary>Passes until the owner's time summed over its checks exceeds the time-out since the node was made ready.</summary>
public class TimeoutDecorator : GameDecorator<TimeoutDecoratorParameter>
{
    private TimeoutDecoratorParameter m_parameter = new();
    private float elapsed;
    private BasicCharacter mBasic;

    public TimeoutDecorator() => m_flag = DecoratorFlag.ALWAYS;

    public override void SetParam(object param)
    {
        base.SetParam(param);
        m_parameter = m_param;
    }

    public override void Enter(BlackBoard board)
    {
        elapsed = 0f;
        mBasic = board.GetSceneObject(GameNodes.OwnerKey).GetComponent<BasicCharacter>();
    }

    public override bool Execute(BlackBoard board)
    {
        elapsed += mBasic.GetDeltaTime();
        return elapsed <= m_parameter.timeout;
    }

    public override void Exit(BlackBoard board) => elapsed = 0f;
}
