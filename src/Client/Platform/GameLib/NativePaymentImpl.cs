/*
 * Ties each payment operation to the event under which its answer comes back, and to the record
 * that answer is turned into. The methods store callbacks and make no plug-in call themselves, so
 * arguments such as a payload or password go unused here. Registration has to happen before the
 * answer arrives, because CGLReceiver finds callbacks by event name. Most operations go through
 * registerCallback, with a converter where the caller expects a value; ordering by product
 * registers with CGLReceiver directly. The product lookup is static: queryProductList refills it
 * and queryOrder by id reads it.
 */
namespace CorvelGameLib;

/// <summary>Registers each asynchronous operation's callbacks under its event name, with its result record.</summary>
public class NativePaymentImpl : PaymentImpl
{
    /// <summary>
    /// The event name is not the method's name. It has to match the name the answer is posted
    /// under, so renaming the method must leave this text alone.
    /// </summary>
    public override void authorize(string payload, Action? onSuccess, Action<int, string?>? onFailure) =>
        registerCallback("payment_initialized", onSuccess, onFailure);

    /// <summary>
    /// The converter runs when an answer arrives, not at registration, and builds a new record from
    /// that answer's text.
    /// </summary>
    public override void queryXuid(Action<Xuid>? onSuccess, Action<int, string?>? onFailure) =>
        registerCallback("queryXUserId", onSuccess, onFailure, text => new Xuid(text));

    /// <summary>
    /// Waits under the same event name as queryXuid, so an answer cannot be told apart by which of
    /// the two asked. The retry count has no part in the registration.
    /// </summary>
    public override void queryXUserIdWithRetry(
        int retryCount,
        Action<Xuid>? onSuccess,
        Action<int, string?>? onFailure
    ) => registerCallback("queryXUserId", onSuccess, onFailure, text => new Xuid(text));

    public override void registerXuId(
        string xUserId,
        string xAppId,
        Action? onSuccess,
        Action<int, string?>? onFailure
    ) => registerCallback("registerXUserID", onSuccess, onFailure);

    /// <summary>
    /// Reported by queryOrder itself when an id is not in the lookup, without any answer from the
    /// plug-in.
    /// </summary>
    public const int ERROR_CODE_INVALID_PRODUCT_ID = 17213;
    public const string ERROR_MSG_INVALID_PRODUCT_ID = "ProductIdentifier is invalid";

    /// <summary>The products of the last list delivered, by id, in list order.</summary>
    public static readonly Dictionary<string, Product> mProducts = [];

    public override void registerAge(
        bool isMinor,
        string birthDay,
        Action? onSuccess,
        Action<int, string?>? onFailure
    ) => registerCallback("registerAge", onSuccess, onFailure);

    public override void verifyAge(Action<AgeVerification>? onSuccess, Action<int, string?>? onFailure) =>
        registerCallback("verifyAge", onSuccess, onFailure, text => new AgeVerification(text));

    /// <summary>
    /// The caller gets the bare code text rather than a record, or null as the fallback when the
    /// answer has none.
    /// </summary>
    public override void requestMigrationCode(int renew, Action<string?>? onSuccess, Action<int, string?>? onFailure) =>
        registerCallback("requestMigrationCode", onSuccess, onFailure, text =>
            new PluginObjectBase(text).optString("migration_code", null)
        );

    public override void registerMigrationPassword(
        string password,
        Action? onSuccess,
        Action<int, string?>? onFailure
    ) => registerCallback("registerMigrationPassword", onSuccess, onFailure);

    /// <summary>
    /// Delivers the derived result type, which requestMigration accepts as well because it takes
    /// the base type.
    /// </summary>
    public override void verifyMigrationCode(
        string code,
        string password,
        Action<MigrationCodeVerifyResult>? onSuccess,
        Action<int, string?>? onFailure
    ) => registerCallback("verifyMigrationCode", onSuccess, onFailure, text => new MigrationCodeVerifyResult(text));

    public override void registerMigrationUserAccount(
        string account,
        string password,
        Action? onSuccess,
        Action<int, string?>? onFailure
    ) => registerCallback("registerMigrationUserAccount", onSuccess, onFailure);

    public override void verifyMigrationUserAccount(
        string account,
        string password,
        Action<MigrationVerifyResult>? onSuccess,
        Action<int, string?>? onFailure
    ) => registerCallback("verifyMigrationUserAccount", onSuccess, onFailure, text => new MigrationVerifyResult(text));

    /// <summary>
    /// parseList fits the converter's shape and is passed as it is. An answer whose accounts is no
    /// array still reaches onSuccess, with an empty list.
    /// </summary>
    public override void requestMigration3rdPartyUserAccount(
        Action<List<Migration3rdPartyUserAccount>>? onSuccess,
        Action<int, string?>? onFailure
    ) =>
        registerCallback(
            "requestMigration3rdPartyUserAccount",
            onSuccess,
            onFailure,
            Migration3rdPartyUserAccount.parseList
        );

    public override void registerMigration3rdPartyUserAccount(
        int platform,
        string accountId,
        string accessToken,
        Action? onSuccess,
        Action<int, string?>? onFailure
    ) => registerCallback("registerMigration3rdPartyUserAccount", onSuccess, onFailure);

    public override void unregisterMigration3rdPartyUserAccount(
        int platform,
        Action? onSuccess,
        Action<int, string?>? onFailure
    ) => registerCallback("unregisterMigration3rdPartyUserAccount", onSuccess, onFailure);

    /// <summary>
    /// Success carries the text under cleared_uuid, unlike unregisterMigration3rdPartyUserAccount,
    /// whose success carries nothing.
    /// </summary>
    public override void clearMigration3rdPartyUserAccount(
        int platform,
        string accountId,
        string accessToken,
        Action<string?>? onSuccess,
        Action<int, string?>? onFailure
    ) =>
        registerCallback("clearMigration3rdPartyUserAccount", onSuccess, onFailure, text =>
            new PluginObjectBase(text).optString("cleared_uuid", null)
        );

    public override void verifyMigration3rdPartyUserAccount(
        int platform,
        string accountId,
        string accessToken,
        Action<MigrationVerifyResult>? onSuccess,
        Action<int, string?>? onFailure
    ) =>
        registerCallback("verifyMigration3rdPartyUserAccount", onSuccess, onFailure, text => new MigrationVerifyResult(
            text
        ));

    /// <summary>
    /// The verified result is not read here; only the outcome callbacks are stored.
    /// </summary>
    public override void requestMigration(
        MigrationVerifyResult result,
        Action? onSuccess,
        Action<int, string?>? onFailure
    ) => registerCallback("requestMigration", onSuccess, onFailure);

    public override void queryProductList(Action<ProductList>? onSuccess, Action<int, string?>? onFailure) =>
        registerCallback("queryForProductList", onSuccess, onFailure, text =>
        {
            // The list is built before the lookup is cleared, so if building it throws, the
            // previous products can still be ordered.
            var list = new ProductList(text);
            // Products absent from the new list must not stay orderable. If a list of A and B is
            // followed by one with B alone, ordering A by id then fails with 17213. Where two
            // entries share an id, the later one wins.
            mProducts.Clear();
            // A product given without an id cannot be a key of the lookup (it would throw); it stays in the list.
            for (var i = 0; i < list.getProductCount(); i++)
                if (list.getProduct(i)?.getProductId() is { } id)
                    mProducts[id] = list.getProduct(i)!;
            // The lookup is already filled when the list is handed back, so onSuccess can order by
            // id straight away.
            return list;
        });

    /// <summary>An order by product id, from the last product list; an unknown id fails at once.</summary>
    public override void queryOrder(
        string productId,
        Action<Order>? onSuccess,
        Action<int, string?>? onFailure,
        Action<Order>? onSuccessNeedCaution
    )
    {
        // queryProductList fills this lookup, so a list has to be delivered before an order by id
        // can succeed.
        if (!mProducts.TryGetValue(productId, out var product))
        {
            // Runs before this method returns, unlike a plug-in answer. Nothing is registered on
            // this path, so callbacks already waiting under queryForOrder stay in place.
            onFailure?.Invoke(ERROR_CODE_INVALID_PRODUCT_ID, ERROR_MSG_INVALID_PRODUCT_ID);
            return;
        }
        // The call is virtual, so a subclass that overrides the Product overload also serves
        // orders made by id.
        queryOrder(product, onSuccess, onFailure, onSuccessNeedCaution);
    }

    /// <summary>
    /// Registers with the receiver directly because one success answer has two possible callbacks,
    /// chosen by the order's content. The cancel slot is null, since doCallback turns an answer
    /// into success or failure only; an unreadable one arrives at onFailure with the parsing error
    /// code.
    /// </summary>
    public override void queryOrder(
        Product product,
        Action<Order>? onSuccess,
        Action<int, string?>? onFailure,
        Action<Order>? onSuccessNeedCaution
    ) =>
        CGLReceiver.Receiver.InitPaymentCallback(
            "queryForOrder",
            text =>
            {
                var order = new Order(text);
                // One of the two callbacks is chosen, never both. A caller that passes no caution
                // callback hears nothing of a flagged order, as onSuccess is not used in its
                // place.
                if (order.getNeedCaution())
                    onSuccessNeedCaution?.Invoke(order);
                else
                    onSuccess?.Invoke(order);
            },
            text => onFailure?.Invoke(getErrorCode(text), getErrorDescription(text)),
            null
        );

    /// <summary>
    /// Orders that need caution are not split off here as in queryOrder; the caller can ask
    /// getNeedCaution.
    /// </summary>
    public override void queryUnfinishedOrder(Action<Order>? onSuccess, Action<int, string?>? onFailure) =>
        registerCallback("queryUnfinishedOrder", onSuccess, onFailure, text => new Order(text));

    public override void submit(Order order, Action? onSuccess, Action<int, string?>? onFailure) =>
        registerCallback("purchase", onSuccess, onFailure);

    /// <summary>
    /// Only the exact text "true" counts. Any other status, such as "TRUE", still runs onSuccess
    /// but with false, so false is not the same as a failure.
    /// </summary>
    public override void confirmPurchaseTransaction(Action<bool>? onSuccess, Action<int, string?>? onFailure) =>
        registerCallback("confirmPurchaseTransaction", onSuccess, onFailure, text =>
            new PluginObjectBase(text).optString("status", null) == "true"
        );

    public override void restoreOrder(Action? onSuccess, Action<int, string?>? onFailure) =>
        registerCallback("restoreOrder", onSuccess, onFailure);

    public override void queryBalance(int days, Action<Balance>? onSuccess, Action<int, string?>? onFailure) =>
        registerCallback("queryBalance", onSuccess, onFailure, text => new Balance(text));

    /// <summary>
    /// The event name speaks of expiry dates and differs from the method's; queryBalance waits
    /// under a name of its own, so the two can be pending together.
    /// </summary>
    public override void queryBalanceList(
        int offset,
        int limit,
        int days,
        Action<BalanceList>? onSuccess,
        Action<int, string?>? onFailure
    ) => registerCallback("queryBalanceUntilExpireDate", onSuccess, onFailure, text => new BalanceList(text));

    public override void queryTransactionHistory(
        int offset,
        int limit,
        Action<TransactionHistory>? onSuccess,
        Action<int, string?>? onFailure
    ) => registerCallback("queryTransactionHistory", onSuccess, onFailure, text => new TransactionHistory(text));

    public override void queryRefundBalance(Action<RefundBalance>? onSuccess, Action<int, string?>? onFailure) =>
        registerCallback("queryRefundBalance", onSuccess, onFailure, text => new RefundBalance(text));

    public override void queryCountry(Action<string?>? onSuccess, Action<int, string?>? onFailure) =>
        registerCallback("queryCountry", onSuccess, onFailure, text =>
            new PluginObjectBase(text).optString("country_code", null)
        );

    public override void updateUserToken(Action? onSuccess, Action<int, string?>? onFailure) =>
        registerCallback("updateUserToken", onSuccess, onFailure);

    public override void queryPurchaseAlert(
        Product product,
        Action<PurchaseAlert>? onSuccess,
        Action<int, string?>? onFailure
    ) => registerCallback("queryPurchaseAlert", onSuccess, onFailure, text => new PurchaseAlert(text));

    public override void queryPurchaseAlertSetting(
        Action<PurchaseAlertSetting>? onSuccess,
        Action<int, string?>? onFailure
    ) => registerCallback("queryPurchaseAlertSetting", onSuccess, onFailure, text => new PurchaseAlertSetting(text));

    public override void updatePurchaseAlertSetting(
        PurchaseAlertSetting setting,
        Action? onSuccess,
        Action<int, string?>? onFailure
    ) => registerCallback("updatePurchaseAlertSetting", onSuccess, onFailure);

    /// <summary>
    /// The converter is the record's own list parser, passed as a method group.
    /// </summary>
    public override void queryTicketStatus(Action<List<Ticket>>? onSuccess, Action<int, string?>? onFailure) =>
        registerCallback("queryTicketStatus", onSuccess, onFailure, Ticket.parseList);
}
