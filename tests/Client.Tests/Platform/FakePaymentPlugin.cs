using CorvelGameLib;
using Engine;

namespace Client.Tests.Platform;

/// <summary>A plug-in that records its calls and answers, when told, on the next frame.</summary>
sealed class FakePaymentPlugin : IPaymentPlugin
{
    public readonly List<(string method, object[] args)> calls = [];

    public void callInstanceVoidMethod(string method, object[] args) => calls.Add((method, args));

    public T callInstanceMethod<T>(T defaultReturnValue, string method, object[] args)
    {
        calls.Add((method, args));
        return defaultReturnValue;
    }

    public static void AnswerLater(string eventName, string json) =>
        MainThread.Post(() => CGLReceiver.Receiver.Answer(eventName, json));
}
