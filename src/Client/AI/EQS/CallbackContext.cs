namespace Corvel.EQS;

/// <summary>Calls its callback on every read.</summary>
public class CallbackContext<T> : IContext<T>
{
    public Func<T> Callback;

    public CallbackContext() { }

    public CallbackContext(Func<T> callback) => Callback = callback;

    public T Get() => Callback();
}
