namespace Corvel.EQS;

/// <summary>
/// The results of a nested query as a list. Reading a query's results this way is not offered; a definition that
/// asks for it is in error.
/// </summary>
public class QueryContext<T> : IContext<IList<T>>
{
    public IList<T> Get() => throw new NotSupportedException("a query context cannot be read as a list of items");
}
