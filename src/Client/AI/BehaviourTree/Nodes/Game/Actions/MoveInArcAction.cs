/*
 * Plans the whole arc in Enter from where the target stands then, and hands it to the locomotor as
 * a fixed path, so a target that moves later does not bend it. Execute follows the path until it
 * ends or the time limit passes, and can keep facing the live target. Check must have found a
 * target before Enter runs, and Exit gives back the maximum speed that Enter scaled.
 */
using Corvel.BehaviourTree;
using Engine;

/// <summary>
/// Circles the current target along an arc, closing to or widening from a radius on the way, over a path of
/// fixed points: two a unit of arc on the final radius, none inside the target's body.
/// </summary>
public class MoveInArcAction : GameAction<MoveInArcActionParameter>
{
    private const string LastDirectionKey = "last_direction";
    private const float Pi = 3.1415927f;
    private const float RadToDeg = 57.29578f;
    private const float DegToRad = 0.017453292f;
    private const float PointsPerUnit = 2f;

    private LocomotorComponent m_locomotor;
    private CombatComponent m_combat;
    private float m_distance;
    private float m_angle;
    private float m_speed;
    private float m_org_speed;
    private bool m_look_target;
    private bool useDistanceReference;
    private string mDistanceRefName = "";
    private bool useAngleReference;
    private string mAngleRefName = "";
    private float mElapsed;
    private bool mSpeedChanged;
    private bool mNoPoints;

    public override void SetParam(object param)
    {
        base.SetParam(param);
        m_distance = m_param.distance;
        if (!string.IsNullOrEmpty(m_param.distanceRefName))
        {
            useDistanceReference = true;
            mDistanceRefName = m_param.distanceRefName;
        }
        if (!string.IsNullOrEmpty(m_param.angleRefName))
        {
            useAngleReference = true;
            mAngleRefName = m_param.angleRefName;
        }
        if (m_param.lookTarget)
            m_look_target = true;
    }

    public override void Init(BlackBoard board)
    {
        m_locomotor = board.GetComponent<LocomotorComponent>();
        m_combat = board.GetComponent<CombatComponent>();
    }

    public override bool Check(BlackBoard board) => m_combat.CurrentTarget;

    public override void Enter(BlackBoard board)
    {
        var target = m_combat.CurrentTarget;
        var centre = target.transform.position;
        var r = m_combat.transform.position - centre;
        // Height is dropped so that the radius is measured on the ground plane.
        r.y = 0f;
        var radius = r.magnitude;
        // Keeps the radius held on entry, so the walker circles without closing in.
        if (m_param.distance == 0f)
            m_distance = radius;
        mSpeedChanged = m_param.speed != 0f;
        if (mSpeedChanged)
        {
            m_speed = m_param.speed;
            // Kept so that Exit can undo the scaling; otherwise the factor would compound with
            // each run.
            m_org_speed = m_locomotor.MaxSpeed;
            m_locomotor.MaxSpeed = m_org_speed * m_speed;
        }
        // An angle of 30 with a range of 60 draws between 30 and 60 degrees.
        m_angle =
            m_param.angleRange == 0f || m_param.angleRange == m_param.angle
                ? m_param.angle
                : RandomSource.shared.Range(m_param.angle, m_param.angleRange);
        m_angle = Signed(board, m_angle);
        // Board values are read last and win over the parameters, so a board angle keeps its own
        // sign whatever the direction says.
        if (useDistanceReference)
            m_distance = board.GetFloat(mDistanceRefName);
        if (useAngleReference)
            m_angle = board.GetFloat(mAngleRefName);

        // Arc length on the final radius, times two, rounded up: 90 degrees at radius 4 is about
        // 6.28 units, so 13 points. A zero angle or radius gives none.
        var count = (int)Mathf.Ceil(Mathf.Abs(m_angle * (m_distance * Pi * 2f) / 360f) * PointsPerUnit);
        var start = Mathf.Atan2(r.z, r.x) * RadToDeg;
        var points = new List<Vector3>(count);
        if (count > 0)
        {
            var angleStep = m_angle / count;
            // Going from radius 6 to 4 in 13 steps takes off about 0.15 a step; when widening the
            // step is negative and the radius grows.
            var radiusStep = (radius - m_distance) / count;
            var owner = m_combat.Basic;
            for (var i = 1; i <= count; i++)
            {
                var t = (start + angleStep * i) * DegToRad;
                var point = centre + new Vector3(Mathf.Cos(t), 0f, Mathf.Sin(t)) * (radius - radiusStep * i);
                if (target.DistanceToCollision(owner, point) >= 0f)
                    points.Add(point);
            }
        }
        // With no point to walk to there is no arc: the node ends on its first tick.
        mNoPoints = points.Count == 0;
        if (!mNoPoints)
            m_locomotor.BeginMoveWithFixedPath(points);
        mElapsed = 0f;
    }

    private float Signed(BlackBoard board, float angle)
    {
        switch (m_param.direction)
        {
            case MoveInArcActionParameter.MOVE_DIRECTION.RIGHT:
                return -angle;
            case MoveInArcActionParameter.MOVE_DIRECTION.RANDOM:
                return RandomSource.shared.Range(0, 2) == 1 ? -angle : angle;
            case MoveInArcActionParameter.MOVE_DIRECTION.REVERSE:
                var fallback = RandomSource.shared.Range(0, 2) == 0 ? 1 : -1;
                // The board holds the sign to negate: a stored 1 returns -angle and leaves -1, so
                // the next run returns +angle. With nothing stored yet, the sign is drawn at
                // random.
                var last = board.Has(LastDirectionKey) ? board.GetInt(LastDirectionKey) : fallback;
                board.SetInt(LastDirectionKey, -last);
                return -last * angle;
            default:
                return angle;
        }
    }

    public override NodeStatus Execute(BlackBoard board, float deltaTime)
    {
        if (mNoPoints)
            return NodeStatus.SUCCESS;
        mElapsed += deltaTime;
        if (m_param.limitTime != 0f && mElapsed >= m_param.limitTime)
            return NodeStatus.SUCCESS;
        m_locomotor.ExecuteAStarMove(m_look_target);
        if (!m_locomotor.IsHeading)
            return NodeStatus.SUCCESS;
        var target = m_combat.CurrentTarget;
        if (m_look_target && target)
            m_locomotor.LookAt(target.transform.position);
        return NodeStatus.RUNNING;
    }

    public override void Exit(BlackBoard board)
    {
        // The flag keeps an exit without a scaled entry from writing back a speed that was not
        // saved for it.
        if (mSpeedChanged)
        {
            m_locomotor.MaxSpeed = m_org_speed;
            mSpeedChanged = false;
        }
        m_locomotor.Stop();
    }
}
