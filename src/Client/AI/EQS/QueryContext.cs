namespace Corvel.EQS;

/// <summary>
/// The results of a nested query as a list. Reading it is refused by design: a query is run through the query system,
/// never read as a context, and nothing reads one this way.
/// </summary>
public class QueryContext<T> : IContext<IList<T>>
{
    public IList<T> Get() => throw new NotSupportedException("a query context cannot be read as a list of items");
}
