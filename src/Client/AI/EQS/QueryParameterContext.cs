/*
 * Looks its key up in the shared QueryParameter on each Get, so later changes are seen; a missing
 * key gives default.
 */
namespace Corvel.EQS;

public class QueryParameterContext<T> : IContext<T>
{
    public QueryParameter Parameters;
    public string Key;

    public QueryParameterContext() { }

    public QueryParameterContext(QueryParameter parameters, string key)
    {
        Parameters = parameters;
        Key = key;
    }

    public T Get() => Parameters.Get<T>(Key);
}
