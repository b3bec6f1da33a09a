/*
 * Gives the program one static entry point for the payment library. Each operation goes through
 * Traced, which writes the operation's name to the diagnostic log and returns the current
 * implementation, and the call is then forwarded to it. Results come back in two ways: plain
 * queries return a value at once, while the others take a success and a failure callback that run
 * when the answer arrives. The implementation has to be set first and initialize called next,
 * since initialize hands the application's id, secret and settings to whichever implementation is
 * in place at that moment.
 */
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

    /// <summary>
    /// A copy taken by initialize: false until then, and a later change to the log's flag does not
    /// show here until initialize runs again.
    /// </summary>
    public static bool isDebugBuild;

    public static string SDKVersion() => CGL_LIBRARY_VERSION;

    /// <summary>
    /// Only the implementation in place now receives these values. One assigned to mPaymentImpl
    /// afterwards gets the later operations but not this call.
    /// </summary>
    public static void initialize(string applicationId, string applicationSecret, Dictionary<string, string> config)
    {
        // The flag is read first because both the copy below and the trace after it depend on it.
        // Touching CGLLog also runs its static constructor, which connects the library records'
        // diagnostics to the log.
        CGLLog.ReadDebugFlag();
        isDebugBuild = CGLLog.isDebugBuild();
        CGLLog.Trace("Payment.initialize");
        mPaymentImpl.initialize(applicationId, applicationSecret, config);
    }

    /// <summary>
    /// Answers at once with the implementation's return value, so no callback is involved; null has
    /// to be expected.
    /// </summary>
    public static string? getAppId() => Traced(nameof(getAppId)).getAppId();

    public static string? getUUID() => Traced(nameof(getUUID)).getUUID();

    /// <summary>
    /// The implementation is asked on each call and nothing is remembered here, so the answer can
    /// change after authorize or resetAuthorization.
    /// </summary>
    public static bool isAuthorized() => Traced(nameof(isAuthorized)).isAuthorized();

    public static void resetAuthorization() => Traced(nameof(resetAuthorization)).resetAuthorization();

    /// <summary>The library's signature of <paramref name="data"/>, synchronously. Nothing it signs is logged.</summary>
    public static string? sign(string data) => Traced(nameof(sign)).sign(data);

    /// <summary>
    /// Returning from this call does not mean the player is authorised; that is known only when a
    /// callback runs. The failure callback gets a code and a text that may be null.
    /// </summary>
    public static void authorize(string payload, Action? onSuccess, Action<int, string?>? onFailure) =>
        Traced(nameof(authorize)).authorize(payload, onSuccess, onFailure);

    public static void queryXuid(Action<Xuid>? onSuccess, Action<int, string?>? onFailure) =>
        Traced(nameof(queryXuid)).queryXuid(onSuccess, onFailure);

    /// <summary>
    /// The retry count comes last here but first in the implementation, so the arguments are
    /// reordered on the way through.
    /// </summary>
    public static void queryXUserIdWithRetry(
        Action<Xuid>? onSuccess,
        Action<int, string?>? onFailure,
        int retryCount
    ) => Traced(nameof(queryXUserIdWithRetry)).queryXUserIdWithRetry(retryCount, onSuccess, onFailure);

    /// <summary>
    /// Both ids are strings, so the compiler does not notice if they are swapped; keep the order
    /// the same on both sides.
    /// </summary>
    public static void registerXuId(
        string xUserId,
        string xAppId,
        Action? onSuccess,
        Action<int, string?>? onFailure
    ) => Traced(nameof(registerXuId)).registerXuId(xUserId, xAppId, onSuccess, onFailure);

    public static void registerAge(bool isMinor, string birthDay, Action? onSuccess, Action<int, string?>? onFailure) =>
        Traced(nameof(registerAge)).registerAge(isMinor, birthDay, onSuccess, onFailure);

    public static void verifyAge(Action<AgeVerification>? onSuccess, Action<int, string?>? onFailure) =>
        Traced(nameof(verifyAge)).verifyAge(onSuccess, onFailure);

    /// <summary>
    /// The code arrives as text that may be null, even on success.
    /// </summary>
    public static void requestMigrationCode(int renew, Action<string?>? onSuccess, Action<int, string?>? onFailure) =>
        Traced(nameof(requestMigrationCode)).requestMigrationCode(renew, onSuccess, onFailure);

    /// <summary>Sets the take-over password. It is passed on as it stands and never logged.</summary>
    public static void registerMigrationPassword(string password, Action? onSuccess, Action<int, string?>? onFailure) =>
        Traced(nameof(registerMigrationPassword)).registerMigrationPassword(password, onSuccess, onFailure);

    /// <summary>
    /// The result holds the token, the source account and its balance. Keep the whole record,
    /// because requestMigration takes it rather than the token alone.
    /// </summary>
    public static void verifyMigrationCode(
        string code,
        string password,
        Action<MigrationCodeVerifyResult>? onSuccess,
        Action<int, string?>? onFailure
    ) => Traced(nameof(verifyMigrationCode)).verifyMigrationCode(code, password, onSuccess, onFailure);

    /// <summary>
    /// Returns the names directly, without a callback.
    /// </summary>
    public static string[] getGoogleAccountNames() => Traced(nameof(getGoogleAccountNames)).getGoogleAccountNames();

    public static void registerMigrationUserAccount(
        string account,
        string password,
        Action? onSuccess,
        Action<int, string?>? onFailure
    ) =>
        Traced(nameof(registerMigrationUserAccount))
            .registerMigrationUserAccount(account, password, onSuccess, onFailure);

    public static void verifyMigrationUserAccount(
        string account,
        string password,
        Action<MigrationVerifyResult>? onSuccess,
        Action<int, string?>? onFailure
    ) => Traced(nameof(verifyMigrationUserAccount)).verifyMigrationUserAccount(account, password, onSuccess, onFailure);

    /// <summary>
    /// Success can bring an empty list, so a caller should not take it to mean that an account is
    /// linked.
    /// </summary>
    public static void requestMigration3rdPartyUserAccount(
        Action<List<Migration3rdPartyUserAccount>>? onSuccess,
        Action<int, string?>? onFailure
    ) => Traced(nameof(requestMigration3rdPartyUserAccount)).requestMigration3rdPartyUserAccount(onSuccess, onFailure);

    public static void registerMigration3rdPartyUserAccount(
        int platform,
        string accountId,
        string accessToken,
        Action? onSuccess,
        Action<int, string?>? onFailure
    ) =>
        Traced(nameof(registerMigration3rdPartyUserAccount))
            .registerMigration3rdPartyUserAccount(platform, accountId, accessToken, onSuccess, onFailure);

    public static void unregisterMigration3rdPartyUserAccount(
        int platform,
        Action? onSuccess,
        Action<int, string?>? onFailure
    ) =>
        Traced(nameof(unregisterMigration3rdPartyUserAccount))
            .unregisterMigration3rdPartyUserAccount(platform, onSuccess, onFailure);

    /// <summary>
    /// Unlike unregistering, this needs the account id and access token besides the platform, and
    /// its success callback receives a text that may be null.
    /// </summary>
    public static void clearMigration3rdPartyUserAccount(
        int platform,
        string accountId,
        string accessToken,
        Action<string?>? onSuccess,
        Action<int, string?>? onFailure
    ) =>
        Traced(nameof(clearMigration3rdPartyUserAccount))
            .clearMigration3rdPartyUserAccount(platform, accountId, accessToken, onSuccess, onFailure);

    public static void verifyMigration3rdPartyUserAccount(
        int platform,
        string accountId,
        string accessToken,
        Action<MigrationVerifyResult>? onSuccess,
        Action<int, string?>? onFailure
    ) =>
        Traced(nameof(verifyMigration3rdPartyUserAccount))
            .verifyMigration3rdPartyUserAccount(platform, accountId, accessToken, onSuccess, onFailure);

    /// <summary>
    /// Comes after one of the verify operations, whose result it needs. A MigrationCodeVerifyResult
    /// fits too, since it derives from the parameter's type.
    /// </summary>
    public static void requestMigration(
        MigrationVerifyResult result,
        Action? onSuccess,
        Action<int, string?>? onFailure
    ) => Traced(nameof(requestMigration)).requestMigration(result, onSuccess, onFailure);

    /// <summary>
    /// With NativePaymentImpl this also refills the product lookup, so it has to succeed before
    /// queryOrder is used with an id.
    /// </summary>
    public static void queryProductList(Action<ProductList>? onSuccess, Action<int, string?>? onFailure) =>
        Traced(nameof(queryProductList)).queryProductList(onSuccess, onFailure);

    /// <summary>
    /// With NativePaymentImpl an id missing from the last list runs onFailure before this call
    /// returns, so the caller must be ready for it by then.
    /// </summary>
    public static void queryOrder(
        string productId,
        Action<Order>? onSuccess,
        Action<int, string?>? onFailure,
        Action<Order>? onSuccessNeedCaution
    ) => Traced(nameof(queryOrder)).queryOrder(productId, onSuccess, onFailure, onSuccessNeedCaution);

    /// <summary>
    /// Needs no earlier lookup by id, as the caller already holds the product. Both overloads
    /// appear in the log under the same name.
    /// </summary>
    public static void queryOrder(
        Product product,
        Action<Order>? onSuccess,
        Action<int, string?>? onFailure,
        Action<Order>? onSuccessNeedCaution
    ) => Traced(nameof(queryOrder)).queryOrder(product, onSuccess, onFailure, onSuccessNeedCaution);

    /// <summary>
    /// Delivers the same record type as queryOrder, so an order found this way can be handed to
    /// submit.
    /// </summary>
    public static void queryUnfinishedOrder(Action<Order>? onSuccess, Action<int, string?>? onFailure) =>
        Traced(nameof(queryUnfinishedOrder)).queryUnfinishedOrder(onSuccess, onFailure);

    public static void submit(Order order, Action? onSuccess, Action<int, string?>? onFailure) =>
        Traced(nameof(submit)).submit(order, onSuccess, onFailure);

    /// <summary>
    /// With NativePaymentImpl the success callback can receive false, so the flag has to be checked
    /// as well as which callback ran.
    /// </summary>
    public static void confirmPurchaseTransaction(Action<bool>? onSuccess, Action<int, string?>? onFailure) =>
        Traced(nameof(confirmPurchaseTransaction)).confirmPurchaseTransaction(onSuccess, onFailure);

    public static void restoreOrder(Action? onSuccess, Action<int, string?>? onFailure) =>
        Traced(nameof(restoreOrder)).restoreOrder(onSuccess, onFailure);

    /// <summary>
    /// The number of days is last here and first in the implementation.
    /// </summary>
    public static void queryBalance(Action<Balance>? onSuccess, Action<int, string?>? onFailure, int days) =>
        Traced(nameof(queryBalance)).queryBalance(days, onSuccess, onFailure);

    /// <summary>
    /// Three whole numbers stand side by side, so a swap would compile unnoticed. The delivered
    /// page gives its own offset and limit as text, which has to be converted before it can be
    /// passed back in.
    /// </summary>
    public static void queryBalanceList(
        int offset,
        int limit,
        int days,
        Action<BalanceList>? onSuccess,
        Action<int, string?>? onFailure
    ) => Traced(nameof(queryBalanceList)).queryBalanceList(offset, limit, days, onSuccess, onFailure);

    public static void queryTransactionHistory(
        int offset,
        int limit,
        Action<TransactionHistory>? onSuccess,
        Action<int, string?>? onFailure
    ) => Traced(nameof(queryTransactionHistory)).queryTransactionHistory(offset, limit, onSuccess, onFailure);

    public static void queryRefundBalance(Action<RefundBalance>? onSuccess, Action<int, string?>? onFailure) =>
        Traced(nameof(queryRefundBalance)).queryRefundBalance(onSuccess, onFailure);

    public static void queryCountry(Action<string?>? onSuccess, Action<int, string?>? onFailure) =>
        Traced(nameof(queryCountry)).queryCountry(onSuccess, onFailure);

    /// <summary>
    /// Answers at once from the implementation, with no failure callback to report through.
    /// </summary>
    public static bool isDeviceChanged() => Traced(nameof(isDeviceChanged)).isDeviceChanged();

    public static void updateUserToken(Action? onSuccess, Action<int, string?>? onFailure) =>
        Traced(nameof(updateUserToken)).updateUserToken(onSuccess, onFailure);

    /// <summary>
    /// Takes the whole product rather than its id, so no lookup by id is involved.
    /// </summary>
    public static void queryPurchaseAlert(
        Product product,
        Action<PurchaseAlert>? onSuccess,
        Action<int, string?>? onFailure
    ) => Traced(nameof(queryPurchaseAlert)).queryPurchaseAlert(product, onSuccess, onFailure);

    public static void queryPurchaseAlertSetting(
        Action<PurchaseAlertSetting>? onSuccess,
        Action<int, string?>? onFailure
    ) => Traced(nameof(queryPurchaseAlertSetting)).queryPurchaseAlertSetting(onSuccess, onFailure);

    /// <summary>
    /// Takes the same record type that queryPurchaseAlertSetting delivers, while its own success
    /// callback carries nothing back.
    /// </summary>
    public static void updatePurchaseAlertSetting(
        PurchaseAlertSetting setting,
        Action? onSuccess,
        Action<int, string?>? onFailure
    ) => Traced(nameof(updatePurchaseAlertSetting)).updatePurchaseAlertSetting(setting, onSuccess, onFailure);

    public static void queryTicketStatus(Action<List<Ticket>>? onSuccess, Action<int, string?>? onFailure) =>
        Traced(nameof(queryTicketStatus)).queryTicketStatus(onSuccess, onFailure);

    /// <summary>
    /// Null is a possible result, so a caller has to check before using the error.
    /// </summary>
    public static PaymentError? getError(int code) => Traced(nameof(getError)).getError(code);

    // Every operation names itself in the diagnostic log of a development build; what it is given never goes there.
    static PaymentImpl Traced(string operation)
    {
        // The line is written before the operation runs, so its name is in the log even if the
        // operation throws; sign, for example, gives "Payment.sign".
        CGLLog.Trace("Payment." + operation);
        // The field is read afresh for each operation, so a replaced implementation takes effect
        // with the next call.
        return mPaymentImpl;
    }
}
