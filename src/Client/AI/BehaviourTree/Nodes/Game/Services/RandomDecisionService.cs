using Corvel.BehaviourTree;

/// <summary>Draws a weighted choice into the board each time its node starts afresh; it holds while the node runs.</summary>
public class RandomDecisionService : IService
{
    private RandomDecisionServiceParameter m_param = new();
    private WalkerMethod<int> walker;

    public void SetParam(object param) => m_param = (RandomDecisionServiceParameter)param;

    public void Install(BlackBoard board)
    {
        var weights = m_param
            .commaSeparatedWeights.Split(',')
            .Select(piece => GameNodes.ParseFloat(piece.Trim()))
            .ToList();
        walker = new WalkerMethod<int>(Enumerable.Range(0, weights.Count).ToList(), weights, null);
    }

    public void Execute(BlackBoard board, NodeStatus status, float deltaTime)
    {
        if (status == NodeStatus.READY)
            board.SetInt(m_param.blackboardName, walker.Next());
    }
}
