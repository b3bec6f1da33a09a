namespace Corvel.EQS;

/// <summary>The results of a nested query as a list; not available.</summary>
public class QueryContext<T> : IContext<IList<T>>
{
    public IList<T> Get() => throw new NotImplementedException("a query cannot yet be read as a list of items");
}
