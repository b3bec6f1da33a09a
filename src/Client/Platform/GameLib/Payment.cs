using Engine;

namespace CorvelGameLib;

/// <summary>
/// The platform payment library: identity, request signing, the gem balance and the store. Every operation is passed to the
/// implementation in <see cref="mPaymentImpl"/>; asynchronous answers arrive through the <see cref="CGLReceiver"/>.
/// </summary>
public sealed class Payment : Behaviour
{
    public const string CGL_LIBRARY_VERSION = "1.6.10";

    /// <summary>The implementation; the program puts its platform's in place before <see cref="initialize"/>.</summary>
    public static PaymentImpl mPaymentImpl = new PaymentImpl();

    public static bool isDebugBuild;

    public static string SDKVersion() => CGL_LIBRARY_VERSION;

    public static void initialize(string applicationId, string applicationSecret, Dictionary<string, string> config)
    {
        CGLLog.isDebug = CGLLog.isDebugBuild();
        isDebugBuild = CGLLog.isDebug;
        CGLLog.Trace("Payment.initialize");
        mPaymentImpl.initialize(applicationId, applicationSecret, config);
    }

    public static string? getAppId() => mPaymentImpl.getAppId();

    public static string? getUUID() => mPaymentImpl.getUUID();

    public static bool isAuthorized() => mPaymentImpl.isAuthorized();

    public static void resetAuthorization() => mPaymentImpl.resetAuthorization();

    /// <summary>The library's signature of <paramref name="data"/>, synchronously. Nothing it signs is logged.</summary>
    public static string? sign(string data) => mPaymentImpl.sign(data);

    public static void authorize(string payload, Action? onSuccess, Action<int, string?>? onFailure) =>
        mPaymentImpl.authorize(payload, onSuccess, onFailure);

    public static void queryXuid(Action<Xuid>? onSuccess, Action<int, string?>? onFailure) =>
        mPaymentImpl.queryXuid(onSuccess, onFailure);

    public static void queryXUserIdWithRetry(
        Action<Xuid>? onSuccess,
        Action<int, string?>? onFailure,
        int retryCount
    ) => mPaymentImpl.queryXUserIdWithRetry(retryCount, onSuccess, onFailure);

    public static void queryBalance(Action<Balance>? onSuccess, Action<int, string?>? onFailure, int days) =>
        mPaymentImpl.queryBalance(days, onSuccess, onFailure);

    public static void queryProductList(Action<ProductList>? onSuccess, Action<int, string?>? onFailure) =>
        mPaymentImpl.queryProductList(onSuccess, onFailure);

    public static void queryOrder(
        string productId,
        Action<Order>? onSuccess,
        Action<int, string?>? onFailure,
        Action<Order>? onSuccessNeedCaution
    ) => mPaymentImpl.queryOrder(productId, onSuccess, onFailure, onSuccessNeedCaution);

    public static void queryOrder(
        Product product,
        Action<Order>? onSuccess,
        Action<int, string?>? onFailure,
        Action<Order>? onSuccessNeedCaution
    ) => mPaymentImpl.queryOrder(product, onSuccess, onFailure, onSuccessNeedCaution);

    public static void submit(Order order, Action? onSuccess, Action<int, string?>? onFailure) =>
        mPaymentImpl.submit(order, onSuccess, onFailure);

    public static void confirmPurchaseTransaction(Action<bool>? onSuccess, Action<int, string?>? onFailure) =>
        mPaymentImpl.confirmPurchaseTransaction(onSuccess, onFailure);

    public static void restoreOrder(Action? onSuccess, Action<int, string?>? onFailure) =>
        mPaymentImpl.restoreOrder(onSuccess, onFailure);

    public static void queryTransactionHistory(
        int offset,
        int limit,
        Action<TransactionHistory>? onSuccess,
        Action<int, string?>? onFailure
    ) => mPaymentImpl.queryTransactionHistory(offset, limit, onSuccess, onFailure);

    public static void registerAge(bool isMinor, string birthDay, Action? onSuccess, Action<int, string?>? onFailure) =>
        mPaymentImpl.registerAge(isMinor, birthDay, onSuccess, onFailure);

    public static void verifyAge(Action<AgeVerification>? onSuccess, Action<int, string?>? onFailure) =>
        mPaymentImpl.verifyAge(onSuccess, onFailure);

    public static void requestMigrationCode(int renew, Action<string?>? onSuccess, Action<int, string?>? onFailure) =>
        mPaymentImpl.requestMigrationCode(renew, onSuccess, onFailure);

    /// <summary>Sets the take-over password. It is passed on as it stands and never logged.</summary>
    public static void registerMigrationPassword(string password, Action? onSuccess, Action<int, string?>? onFailure) =>
        mPaymentImpl.registerMigrationPassword(password, onSuccess, onFailure);

    public static void verifyMigrationCode(
        string code,
        string password,
        Action<MigrationCodeVerifyResult>? onSuccess,
        Action<int, string?>? onFailure
    ) => mPaymentImpl.verifyMigrationCode(code, password, onSuccess, onFailure);

    public static void requestMigration(
        MigrationVerifyResult result,
        Action? onSuccess,
        Action<int, string?>? onFailure
    ) => mPaymentImpl.requestMigration(result, onSuccess, onFailure);

    public static PaymentError? getError(int code) => mPaymentImpl.getError(code);
}
