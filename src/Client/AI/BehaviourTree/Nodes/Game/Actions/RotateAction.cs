using Corvel.BehaviourTree;
using Engine;

/// <summary>Turns the character about its vertical axis by a fixed angle over a fixed time, the short way round.</summary>
public class RotateAction : GameAction<RotateActionParameter>
{
    private const string RotateParameter = "Rotate";
    private const float FullTurn = 360f;

    private SceneObject m_owner;
    private Animator m_animator;
    private float enter_time;
    private BasicCharacter mBasic;
    private Vector3 mStartDir;
    private Vector3 mEndDir;

    /// <summary>A clamp of the turn; declared for the action, nothing reads it, so it changes no turn.</summary>
    protected float m_clamp;

    public override void Init(BlackBoard board)
    {
        m_owner = Owner(board);
        m_animator = m_owner.GetComponentInChildren<Animator>();
        mBasic = m_owner.GetComponent<BasicCharacter>();
    }

    public override void Enter(BlackBoard board)
    {
        enter_time = 0f;
        mStartDir = m_owner.transform.rotation.eulerAngles;
        mEndDir = new Vector3(0f, Mathf.Repeat(mStartDir.y + m_param.angle, FullTurn), 0f);
    }

    // The turn ends on the tick after the one on which the elapsed time passes the turn's length.
    public override NodeStatus Execute(BlackBoard board, float deltaTime)
    {
        if (enter_time > m_param.exitTime)
            return NodeStatus.SUCCESS;
        enter_time += OwnerDelta(mBasic);
        // A turn of no length snaps to its end at once.
        var t = m_param.exitTime > 0f ? enter_time / m_param.exitTime : 1f;
        m_owner.transform.rotation = Quaternion.Euler(0f, Mathf.LerpAngle(mStartDir.y, mEndDir.y, t), 0f);
        return NodeStatus.RUNNING;
    }

    // A turn made without the animator clears the animator's turn flag; one the animator drives leaves it to the graph.
    // A character with no animator under it has no flag to clear.
    public override void Exit(BlackBoard board)
    {
        if (!m_param.useAnimator && m_animator)
            m_animator.SetBool(RotateParameter, false);
    }
}
