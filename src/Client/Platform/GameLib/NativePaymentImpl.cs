namespace CorvelGameLib;

/// <summary>Registers each asynchronous operation's callbacks under its event name, with its result record.</summary>
public class NativePaymentImpl : PaymentImpl
{
    public override void authorize(string payload, Action? onSuccess, Action<int, string?>? onFailure) =>
        registerCallback("payment_initialized", onSuccess, onFailure);

    public override void queryXuid(Action<Xuid>? onSuccess, Action<int, string?>? onFailure) =>
        registerCallback("queryXUserId", onSuccess, onFailure, text => new Xuid(text));

    public override void queryXUserIdWithRetry(
        int retryCount,
        Action<Xuid>? onSuccess,
        Action<int, string?>? onFailure
    ) => registerCallback("queryXUserId", onSuccess, onFailure, text => new Xuid(text));

    public override void queryBalance(int days, Action<Balance>? onSuccess, Action<int, string?>? onFailure) =>
        registerCallback("queryBalance", onSuccess, onFailure, text => new Balance(text));
}
