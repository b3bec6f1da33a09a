namespace Corvel.EQS;

/// <summary>A single value, fetched once from its context and kept, seen as a one-element read-only list.</summary>
public class ListContext<T> : IContext<IList<T>>
{
    public IContext<T> Context;
    public T Result;

    public IList<T> Get()
    {
        if (Result == null)
            Result = Context.Get();
        return new ListContextEnumerator<T>(Result);
    }
}
