using Corvel.AStarPathfinder;
using Corvel.BehaviourTree;
using Corvel.EQS;
using Engine;
using SmashEngine;
using Node = Corvel.AStarPathfinder.Node;

/// <summary>
/// Looks for a spot near the current target on the character's navigation grid and writes it to the board:
/// within reach of the character, wide enough for its body, and in a ring outside the target's push radius.
/// </summary>
public class FindSpotEQSAction : RunEQSQueryActionBase<Node>
{
    private const float DebugLineHeight = 0.25f;

    private new FindSpotEQSActionParameter m_param = new();
    private SceneObject owner;
    private BasicActor actor;
    private CombatComponent combat;
    private LocomotorComponent locomotor;

    public override void SetParam(object param)
    {
        base.SetParam(param);
        m_param = (FindSpotEQSActionParameter)param;
    }

    public override bool Check(BlackBoard board) =>
        m_param.target != FindSpotEQSActionParameter.ETarget.CurrentTarget || combat.CurrentTarget;

    public override void Init(BlackBoard board)
    {
        owner = board.GetSceneObject(GameNodes.OwnerKey);
        actor = owner.GetComponent<BasicActor>();
        combat = owner.GetComponent<CombatComponent>();
        locomotor = owner.GetComponent<LocomotorComponent>();
        Query = new Query<Node>()
            .SetGenerator(
                new GridGenerator
                {
                    NavMesh = new CallbackContext<NavigationMesh>(() => locomotor ? locomotor.NagivationMesh : null),
                }
            )
            .AddTest(
                new DistanceVec3Test(
                    new DistanceTestParameter
                    {
                        Enabled = m_param.selfDistanceCheckEnabled,
                        Origin = new FixedValueContext<SceneObject>(owner),
                        Filter = QueryTestParameter.FilterType.Maximum,
                        FilterMax = m_param.selfDistanceMax,
                        InverseScore = m_param.selfDistanceNearIsBetter,
                        ScoreFactor = m_param.selfDistanceCheckFactor,
                    }
                )
            )
            .AddTest(
                new GridEnableTest(
                    new GridEnableTestParameter
                    {
                        // A walker not yet given its path has no mesh to walk either: it counts as the smallest
                        // walker, as an owner with no walker does, rather than failing the query.
                        ColliderDistanceStep = new CallbackContext<int>(() =>
                            locomotor && locomotor.Path != null ? locomotor.Path.IgnoreColliderStep : 0
                        ),
                        Filter = QueryTestParameter.FilterType.Minimum,
                        FilterMin = 0f,
                        DiscardScore = true,
                    }
                )
            )
            .AddTest(
                new DistanceVec3Test(
                    new DistanceTestParameter
                    {
                        Enabled = m_param.targetDistanceCheckEnabled,
                        Origin = new CallbackContext<SceneObject>(() => combat.CurrentTarget.sceneObject),
                        PushColliders = new CallbackContext<List<SmashCollider>>(TargetPushColliders),
                        Filter = QueryTestParameter.FilterType.Range,
                        FilterMin = 0f,
                        FilterMax = m_param.targetDistanceMax,
                        InverseScore = m_param.targetDistanceNearIsBetter,
                        ScoreFactor = m_param.targetDistanceCheckFactor,
                    }
                )
            );
    }

    private List<SmashCollider> TargetPushColliders()
    {
        var target = combat.CurrentTarget;
        var targetActor = target ? target.GetComponent<BasicActor>() : null;
        return targetActor ? targetActor.PushColliders : null;
    }

    public override void Exit(BlackBoard board)
    {
        base.Exit(board);
        if (Query.Status == QueryStatus.Success && new QueryBestResultContext<Node>(Query).Get() is { } spot)
            board.SetVector3(m_param.BlackboardKey, spot.Position);
        else
            Fallback(board);
    }

    // With no spot found the character stays where it is.
    private void Fallback(BlackBoard board) => board.SetVector3(m_param.BlackboardKey, owner.transform.position);

    /// <summary>Draws each enabled candidate as a short upright line in the colour of its score.</summary>
    public void DebugScore(float duration)
    {
        // Before the node's set-up builds the query there is nothing to draw.
        if (Query?.NodeList == null)
            return;
        foreach (var candidate in Query.NodeList)
        {
            if (!candidate.Enable)
                continue;
            var at = candidate.Owner.Position;
            DebugLines.Draw(at, at + Vector3.up * DebugLineHeight, candidate.DebugColor, duration);
        }
    }
}
