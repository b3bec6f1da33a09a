namespace CorvelGameLib;

/// <summary>
/// The payment plug-in as the library calls it: a method name and its arguments. An asynchronous method answers
/// later, once, by sending its JSON text to the receiver's entry point of the method's event.
/// </summary>
public interface IPaymentPlugin
{
    void callInstanceVoidMethod(string method, object[] args);

    T callInstanceMethod<T>(T defaultReturnValue, string method, object[] args);
}
