/*
 * Picks one destination on entry and walks there by path finding until the locomotor stops heading
 * or the time limit passes. Init reads the home point and SetParam the distance, each replacing
 * what the constructor set, and Enter draws from them. Exit stops the locomotor however the walk
 * ended.
 */
using Corvel.BehaviourTree;
using Engine;

/// <summary>Walks to a random point within a square around the character's home or around itself.</summary>
public class MoveAroundAction : GameAction<MoveAroundActionParameter>
{
    public const string HomeKey = "home";

    private Vector3 home;
    private Vector3 decided;
    private float distance;
    private float elapsed;
    private LocomotorComponent loco;

    public MoveAroundAction() { }

    public MoveAroundAction(Vector3 home, float distance)
    {
        this.home = home;
        this.distance = distance;
    }

    public override void SetParam(object param)
    {
        base.SetParam(param);
        distance = m_param.distance;
    }

    public override void Init(BlackBoard board)
    {
        loco = board.GetComponent<LocomotorComponent>();
        home = board.GetVector3(HomeKey);
    }

    public override void Enter(BlackBoard board)
    {
        var r1 = RandomSource.shared.Range(-distance, distance);
        var r2 = RandomSource.shared.Range(-distance, distance);
        // With distance 5 each axis shifts by -5 to 5, so a corner lies about 7.1 away; a point
        // around home gets height 0.
        decided =
            m_param.randomBy == MoveAroundActionParameter.eRandomBy.SELF
                ? loco.transform.position + new Vector3(r1, 0f, r2)
                : new Vector3(home.x + r1, 0f, home.z + r2);
        var offset = m_param._offset.ToVector3();
        // The offset turns with the character's facing, even for a point around home.
        if (offset != Vector3.zero)
            decided += loco.transform.rotation * offset;
        loco.BeginAstarMove(decided);
        elapsed = 0f;
    }

    public override NodeStatus Execute(BlackBoard board, float deltaTime)
    {
        elapsed += deltaTime;
        // A limit of 0 means none.
        if ((m_param.limitTime != 0f && elapsed >= m_param.limitTime) || !loco.IsHeading)
            return NodeStatus.SUCCESS;
        loco.ExecuteAStarMove(false);
        loco.LookAt(decided);
        return NodeStatus.RUNNING;
    }

    public override void Exit(BlackBoard board) => loco.Stop();
}
