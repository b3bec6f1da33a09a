namespace Corvel.EQS;

/// <summary>The item of the enabled candidate with the top score; the first of equal maxima wins.</summary>
public class QueryBestResultContext<T> : IContext<T>
{
    public Query<T> Query;

    public QueryBestResultContext() { }

    public QueryBestResultContext(Query<T> query) => Query = query;

    public T Get()
    {
        if (Query.Status != QueryStatus.Success)
            throw new InvalidOperationException("Query is not finished yet");
        ScoreNode<T> best = null;
        var bestScore = -float.MaxValue;
        foreach (var node in Query.NodeList)
        {
            if (node.Enable && node.Score > bestScore)
            {
                best = node;
                bestScore = node.Score;
            }
        }
        return best == null ? default : best.Owner;
    }
}
