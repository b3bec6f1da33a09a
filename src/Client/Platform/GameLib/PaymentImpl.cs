using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace CorvelGameLib;

/// <summary>
/// The payment operations with their defaults: an asynchronous one fails as unimplemented, a value one returns its
/// default. Implementations override what their platform offers.
/// </summary>
public class PaymentImpl
{
    public const int ERROR_CODE_UNIMPLEMENTED_METHOD = 0;
    public const string ERROR_MSG_UNIMPLEMENTED_METHOD = "Unimplemented method";

    public virtual void initialize(
        string applicationId,
        string applicationSecret,
        Dictionary<string, string> config
    ) { }

    public virtual string? getAppId() => null;

    public virtual string? getUUID() => null;

    public virtual bool isAuthorized() => false;

    public virtual void resetAuthorization() { }

    public virtual string? sign(string data) => null;

    public virtual void authorize(string payload, Action? onSuccess, Action<int, string?>? onFailure) =>
        Unimplemented(onFailure);

    public virtual void queryXuid(Action<Xuid>? onSuccess, Action<int, string?>? onFailure) => Unimplemented(onFailure);

    public virtual void queryXUserIdWithRetry(
        int retryCount,
        Action<Xuid>? onSuccess,
        Action<int, string?>? onFailure
    ) => Unimplemented(onFailure);

    public virtual void registerXuId(
        string xUserId,
        string xAppId,
        Action? onSuccess,
        Action<int, string?>? onFailure
    ) => Unimplemented(onFailure);

    public virtual void registerAge(
        bool isMinor,
        string birthDay,
        Action? onSuccess,
        Action<int, string?>? onFailure
    ) => Unimplemented(onFailure);

    public virtual void verifyAge(Action<AgeVerification>? onSuccess, Action<int, string?>? onFailure) =>
        Unimplemented(onFailure);

    public virtual void requestMigrationCode(int renew, Action<string?>? onSuccess, Action<int, string?>? onFailure) =>
        Unimplemented(onFailure);

    public virtual void registerMigrationPassword(
        string password,
        Action? onSuccess,
        Action<int, string?>? onFailure
    ) => Unimplemented(onFailure);

    public virtual void verifyMigrationCode(
        string code,
        string password,
        Action<MigrationCodeVerifyResult>? onSuccess,
        Action<int, string?>? onFailure
    ) => Unimplemented(onFailure);

    public virtual string[] getGoogleAccountNames() => [];

    public virtual void registerMigrationUserAccount(
        string account,
        string password,
        Action? onSuccess,
        Action<int, string?>? onFailure
    ) => Unimplemented(onFailure);

    public virtual void verifyMigrationUserAccount(
        string account,
        string password,
        Action<MigrationVerifyResult>? onSuccess,
        Action<int, string?>? onFailure
    ) => Unimplemented(onFailure);

    public virtual void requestMigration3rdPartyUserAccount(
        Action<List<Migration3rdPartyUserAccount>>? onSuccess,
        Action<int, string?>? onFailure
    ) => Unimplemented(onFailure);

    public virtual void registerMigration3rdPartyUserAccount(
        int platform,
        string accountId,
        string accessToken,
        Action? onSuccess,
        Action<int, string?>? onFailure
    ) => Unimplemented(onFailure);

    public virtual void unregisterMigration3rdPartyUserAccount(
        int platform,
        Action? onSuccess,
        Action<int, string?>? onFailure
    ) => Unimplemented(onFailure);

    public virtual void clearMigration3rdPartyUserAccount(
        int platform,
        string accountId,
        string accessToken,
        Action<string?>? onSuccess,
        Action<int, string?>? onFailure
    ) => Unimplemented(onFailure);

    public virtual void verifyMigration3rdPartyUserAccount(
        int platform,
        string accountId,
        string accessToken,
        Action<MigrationVerifyResult>? onSuccess,
        Action<int, string?>? onFailure
    ) => Unimplemented(onFailure);

    public virtual void requestMigration(
        MigrationVerifyResult result,
        Action? onSuccess,
        Action<int, string?>? onFailure
    ) => Unimplemented(onFailure);

    public virtual void queryProductList(Action<ProductList>? onSuccess, Action<int, string?>? onFailure) =>
        Unimplemented(onFailure);

    public virtual void queryOrder(
        string productId,
        Action<Order>? onSuccess,
        Action<int, string?>? onFailure,
        Action<Order>? onSuccessNeedCaution
    ) => Unimplemented(onFailure);

    public virtual void queryOrder(
        Product product,
        Action<Order>? onSuccess,
        Action<int, string?>? onFailure,
        Action<Order>? onSuccessNeedCaution
    ) => Unimplemented(onFailure);

    public virtual void queryUnfinishedOrder(Action<Order>? onSuccess, Action<int, string?>? onFailure) =>
        Unimplemented(onFailure);

    public virtual void submit(Order order, Action? onSuccess, Action<int, string?>? onFailure) =>
        Unimplemented(onFailure);

    public virtual void confirmPurchaseTransaction(Action<bool>? onSuccess, Action<int, string?>? onFailure) =>
        Unimplemented(onFailure);

    public virtual void restoreOrder(Action? onSuccess, Action<int, string?>? onFailure) => Unimplemented(onFailure);

    public virtual void queryBalance(int days, Action<Balance>? onSuccess, Action<int, string?>? onFailure) =>
        Unimplemented(onFailure);

    public virtual void queryBalanceList(
        int offset,
        int limit,
        int days,
        Action<BalanceList>? onSuccess,
        Action<int, string?>? onFailure
    ) => Unimplemented(onFailure);

    public virtual void queryTransactionHistory(
        int offset,
        int limit,
        Action<TransactionHistory>? onSuccess,
        Action<int, string?>? onFailure
    ) => Unimplemented(onFailure);

    public virtual void queryRefundBalance(Action<RefundBalance>? onSuccess, Action<int, string?>? onFailure) =>
        Unimplemented(onFailure);

    public virtual void queryCountry(Action<string?>? onSuccess, Action<int, string?>? onFailure) =>
        Unimplemented(onFailure);

    public virtual bool isDeviceChanged() => false;

    public virtual void updateUserToken(Action? onSuccess, Action<int, string?>? onFailure) => Unimplemented(onFailure);

    public virtual void queryPurchaseAlert(
        Product product,
        Action<PurchaseAlert>? onSuccess,
        Action<int, string?>? onFailure
    ) => Unimplemented(onFailure);

    public virtual void queryPurchaseAlertSetting(
        Action<PurchaseAlertSetting>? onSuccess,
        Action<int, string?>? onFailure
    ) => Unimplemented(onFailure);

    public virtual void updatePurchaseAlertSetting(
        PurchaseAlertSetting setting,
        Action? onSuccess,
        Action<int, string?>? onFailure
    ) => Unimplemented(onFailure);

    public virtual void queryTicketStatus(Action<List<Ticket>>? onSuccess, Action<int, string?>? onFailure) =>
        Unimplemented(onFailure);

    public virtual PaymentError? getError(int code) => null;

    protected static void Unimplemented(Action<int, string?>? onFailure)
    {
        CGLLog.Trace(ERROR_MSG_UNIMPLEMENTED_METHOD);
        onFailure?.Invoke(ERROR_CODE_UNIMPLEMENTED_METHOD, ERROR_MSG_UNIMPLEMENTED_METHOD);
    }

    protected static void registerCallback(string name, Action? onSuccess, Action<int, string?>? onFailure) =>
        CGLReceiver.Receiver.InitPaymentCallback(
            name,
            _ => onSuccess?.Invoke(),
            text => onFailure?.Invoke(getErrorCode(text), getErrorDescription(text)),
            null
        );

    protected static void registerCallback<T>(
        string name,
        Action<T>? onSuccess,
        Action<int, string?>? onFailure,
        Func<string?, T>? transform
    ) =>
        CGLReceiver.Receiver.InitPaymentCallback(
            name,
            text =>
            {
                if (transform == null)
                {
                    CGLLog.Trace("No transform for " + name);
                    return;
                }
                onSuccess?.Invoke(transform(text));
            },
            text => onFailure?.Invoke(getErrorCode(text), getErrorDescription(text)),
            null
        );

    public static int getErrorCode(string? error) =>
        ErrorMember(error, "code") is { } code
        && int.TryParse(code, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0;

    public static string? getErrorDescription(string? error) => ErrorMember(error, CGLReceiver.keyDescription);

    static string? ErrorMember(string? error, string key)
    {
        if (string.IsNullOrEmpty(error))
            return null;
        try
        {
            return
                JsonNode.Parse(error) is JsonObject table
                && table[key] is JsonValue value
                && value.TryGetValue<string>(out var text)
                ? text
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
