using Corvel.BehaviourTree;
using Corvel.EQS;
using Engine;

/// <summary>An action that runs a query over several ticks, one test a tick; the derived action sets the query.</summary>
public abstract class RunEQSQueryActionBase<T> : ActionNode
{
    private const string NotInitialized = "QUERY NOT INITIALIZED";

    protected RunEQSQueryActionParameter m_param = new();

    public Query<T> Query;

    public override void SetParam(object param) => m_param = (RunEQSQueryActionParameter)param;

    public override void Enter(BlackBoard board)
    {
        if (Query == null)
        {
            Log.Info(NotInitialized);
            return;
        }
        Query.Enter();
    }

    public override NodeStatus Execute(BlackBoard board, float deltaTime)
    {
        if (Query == null)
        {
            Log.Info(NotInitialized);
            return NodeStatus.FAILURE;
        }
        Query.Execute();
        return Query.Status switch
        {
            QueryStatus.Running => NodeStatus.RUNNING,
            QueryStatus.Success => NodeStatus.SUCCESS,
            _ => NodeStatus.FAILURE,
        };
    }

    // A forced exit can reach a node whose query was never built, as its entry and steps allow.
    public override void Exit(BlackBoard board) => Query?.Exit();
}
