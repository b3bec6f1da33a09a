namespace CorvelGameLib.KeywordFilter;

/// <summary>The keyword-filter plug-in: a method name and its arguments; asynchronous methods answer later, once,
/// through the <see cref="Receiver"/>.</summary>
public interface IKeywordFilterPlugin
{
    void callVoid(string method, object[] args);

    T call<T>(T defaultReturnValue, string method, object[] args);
}
