namespace Corvel.EQS;

/// <summary>The results of a nested query as a list: not implemented, and nothing reads a query this way.</summary>
public class QueryContext<T> : IContext<IList<T>>
{
    public IList<T> Get() => throw new NotImplementedException("a query context cannot be read as a list of items");
}
