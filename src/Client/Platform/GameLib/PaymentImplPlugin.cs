namespace CorvelGameLib;

/// <summary>
/// The payment operations over a plug-in: each asynchronous one lets its base register the callbacks, then calls the
/// plug-in method, which answers later through the receiver.
/// </summary>
// On a phone this place is taken by a class that reaches the payment plug-in through the platform's class name and
// its singleton; a desktop build has no such platform classes, so the plug-in is handed in as an object instead.
public sealed class PaymentImplPlugin(IPaymentPlugin plugin) : NativePaymentImpl
{
    // A desktop build has no activity to hand the plug-in, and the settings go as the platform's own string map.
    public override void initialize(
        string applicationId,
        string applicationSecret,
        Dictionary<string, string> config
    ) => plugin.callInstanceVoidMethod("initializePayment", [applicationId, applicationSecret, config]);

    public override string? getAppId() => plugin.callInstanceMethod<string?>(null, "getAppId", []);

    public override string? getUUID() => plugin.callInstanceMethod<string?>(null, "getUuid", []);

    public override bool isAuthorized() => plugin.callInstanceMethod(false, "isAuthorized", []);

    public override void resetAuthorization() => plugin.callInstanceVoidMethod("resetAuthorization", []);

    public override string? sign(string data) => plugin.callInstanceMethod<string?>(null, "sign", [data]);

    public override void authorize(string payload, Action? onSuccess, Action<int, string?>? onFailure)
    {
        base.authorize(payload, onSuccess, onFailure);
        plugin.callInstanceVoidMethod("authorize", [payload]);
    }

    public override void queryXuid(Action<Xuid>? onSuccess, Action<int, string?>? onFailure)
    {
        base.queryXuid(onSuccess, onFailure);
        plugin.callInstanceVoidMethod("queryXuid", []);
    }

    public override void queryXUserIdWithRetry(int retryCount, Action<Xuid>? onSuccess, Action<int, string?>? onFailure)
    {
        base.queryXUserIdWithRetry(retryCount, onSuccess, onFailure);
        plugin.callInstanceVoidMethod("queryXuid", [retryCount]);
    }

    public override void registerXuId(string xUserId, string xAppId, Action? onSuccess, Action<int, string?>? onFailure)
    {
        base.registerXuId(xUserId, xAppId, onSuccess, onFailure);
        plugin.callInstanceVoidMethod("registerXuid", [xUserId, xAppId]);
    }

    public override void registerAge(bool isMinor, string birthDay, Action? onSuccess, Action<int, string?>? onFailure)
    {
        base.registerAge(isMinor, birthDay, onSuccess, onFailure);
        plugin.callInstanceVoidMethod("registerAge", [isMinor, birthDay]);
    }

    public override void verifyAge(Action<AgeVerification>? onSuccess, Action<int, string?>? onFailure)
    {
        base.verifyAge(onSuccess, onFailure);
        plugin.callInstanceVoidMethod("verifyAge", []);
    }

    public override void requestMigrationCode(int renew, Action<string?>? onSuccess, Action<int, string?>? onFailure)
    {
        base.requestMigrationCode(renew, onSuccess, onFailure);
        plugin.callInstanceVoidMethod("requestMigrationCode", [renew]);
    }

    public override void registerMigrationPassword(string password, Action? onSuccess, Action<int, string?>? onFailure)
    {
        base.registerMigrationPassword(password, onSuccess, onFailure);
        plugin.callInstanceVoidMethod("registerMigrationPassword", [password]);
    }

    public override void verifyMigrationCode(
        string code,
        string password,
        Action<MigrationCodeVerifyResult>? onSuccess,
        Action<int, string?>? onFailure
    )
    {
        base.verifyMigrationCode(code, password, onSuccess, onFailure);
        plugin.callInstanceVoidMethod("verifyMigrationCode", [code, password]);
    }

    public override string[] getGoogleAccountNames() =>
        plugin.callInstanceMethod<string[]>([], "getGoogleAccountNames", []);

    public override void registerMigrationUserAccount(
        string account,
        string password,
        Action? onSuccess,
        Action<int, string?>? onFailure
    )
    {
        base.registerMigrationUserAccount(account, password, onSuccess, onFailure);
        plugin.callInstanceVoidMethod("registerMigrationUserAccount", [account, password]);
    }

    public override void verifyMigrationUserAccount(
        string account,
        string password,
        Action<MigrationVerifyResult>? onSuccess,
        Action<int, string?>? onFailure
    )
    {
        base.verifyMigrationUserAccount(account, password, onSuccess, onFailure);
        plugin.callInstanceVoidMethod("verifyMigrationUserAccount", [account, password]);
    }

    public override void requestMigration3rdPartyUserAccount(
        Action<List<Migration3rdPartyUserAccount>>? onSuccess,
        Action<int, string?>? onFailure
    )
    {
        base.requestMigration3rdPartyUserAccount(onSuccess, onFailure);
        plugin.callInstanceVoidMethod("requestMigration3rdPartyUserAccount", []);
    }

    public override void registerMigration3rdPartyUserAccount(
        int platform,
        string accountId,
        string accessToken,
        Action? onSuccess,
        Action<int, string?>? onFailure
    )
    {
        base.registerMigration3rdPartyUserAccount(platform, accountId, accessToken, onSuccess, onFailure);
        plugin.callInstanceVoidMethod("registerMigration3rdPartyUserAccount", [platform, accountId, accessToken]);
    }

    public override void unregisterMigration3rdPartyUserAccount(
        int platform,
        Action? onSuccess,
        Action<int, string?>? onFailure
    )
    {
        base.unregisterMigration3rdPartyUserAccount(platform, onSuccess, onFailure);
        plugin.callInstanceVoidMethod("unregisterMigration3rdPartyUserAccount", [platform]);
    }

    public override void clearMigration3rdPartyUserAccount(
        int platform,
        string accountId,
        string accessToken,
        Action<string?>? onSuccess,
        Action<int, string?>? onFailure
    )
    {
        base.clearMigration3rdPartyUserAccount(platform, accountId, accessToken, onSuccess, onFailure);
        plugin.callInstanceVoidMethod("clearMigration3rdPartyUserAccount", [platform, accountId, accessToken]);
    }

    public override void verifyMigration3rdPartyUserAccount(
        int platform,
        string accountId,
        string accessToken,
        Action<MigrationVerifyResult>? onSuccess,
        Action<int, string?>? onFailure
    )
    {
        base.verifyMigration3rdPartyUserAccount(platform, accountId, accessToken, onSuccess, onFailure);
        plugin.callInstanceVoidMethod("verifyMigration3rdPartyUserAccount", [platform, accountId, accessToken]);
    }

    public override void requestMigration(
        MigrationVerifyResult result,
        Action? onSuccess,
        Action<int, string?>? onFailure
    )
    {
        base.requestMigration(result, onSuccess, onFailure);
        plugin.callInstanceVoidMethod("requestMigration", [TableText(result)]);
    }

    public override void queryProductList(Action<ProductList>? onSuccess, Action<int, string?>? onFailure)
    {
        base.queryProductList(onSuccess, onFailure);
        plugin.callInstanceVoidMethod("queryProductList", []);
    }

    public override void queryOrder(
        Product product,
        Action<Order>? onSuccess,
        Action<int, string?>? onFailure,
        Action<Order>? onSuccessNeedCaution
    )
    {
        base.queryOrder(product, onSuccess, onFailure, onSuccessNeedCaution);
        plugin.callInstanceVoidMethod("queryOrder", [TableText(product)]);
    }

    public override void queryUnfinishedOrder(Action<Order>? onSuccess, Action<int, string?>? onFailure)
    {
        base.queryUnfinishedOrder(onSuccess, onFailure);
        plugin.callInstanceVoidMethod("queryUnfinishedOrder", []);
    }

    public override void submit(Order order, Action? onSuccess, Action<int, string?>? onFailure)
    {
        base.submit(order, onSuccess, onFailure);
        plugin.callInstanceVoidMethod("submit", [TableText(order)]);
    }

    public override void confirmPurchaseTransaction(Action<bool>? onSuccess, Action<int, string?>? onFailure)
    {
        base.confirmPurchaseTransaction(onSuccess, onFailure);
        plugin.callInstanceVoidMethod("confirmPurchaseTransaction", []);
    }

    public override void restoreOrder(Action? onSuccess, Action<int, string?>? onFailure)
    {
        base.restoreOrder(onSuccess, onFailure);
        plugin.callInstanceVoidMethod("restorePurchaseTransaction", []);
    }

    public override void queryBalance(int days, Action<Balance>? onSuccess, Action<int, string?>? onFailure)
    {
        base.queryBalance(days, onSuccess, onFailure);
        plugin.callInstanceVoidMethod("queryBalance", [days]);
    }

    public override void queryBalanceList(
        int offset,
        int limit,
        int days,
        Action<BalanceList>? onSuccess,
        Action<int, string?>? onFailure
    )
    {
        base.queryBalanceList(offset, limit, days, onSuccess, onFailure);
        plugin.callInstanceVoidMethod("queryBalanceList", [offset, limit, days]);
    }

    public override void queryTransactionHistory(
        int offset,
        int limit,
        Action<TransactionHistory>? onSuccess,
        Action<int, string?>? onFailure
    )
    {
        base.queryTransactionHistory(offset, limit, onSuccess, onFailure);
        plugin.callInstanceVoidMethod("queryHistory", [offset, limit]);
    }

    public override void queryRefundBalance(Action<RefundBalance>? onSuccess, Action<int, string?>? onFailure)
    {
        base.queryRefundBalance(onSuccess, onFailure);
        plugin.callInstanceVoidMethod("queryRefundBalance", []);
    }

    public override void queryCountry(Action<string?>? onSuccess, Action<int, string?>? onFailure)
    {
        base.queryCountry(onSuccess, onFailure);
        plugin.callInstanceVoidMethod("queryCountry", []);
    }

    public override bool isDeviceChanged() => plugin.callInstanceMethod(false, "isDeviceChanged", []);

    public override void updateUserToken(Action? onSuccess, Action<int, string?>? onFailure)
    {
        base.updateUserToken(onSuccess, onFailure);
        plugin.callInstanceVoidMethod("updateUserToken", []);
    }

    public override void queryPurchaseAlert(
        Product product,
        Action<PurchaseAlert>? onSuccess,
        Action<int, string?>? onFailure
    )
    {
        base.queryPurchaseAlert(product, onSuccess, onFailure);
        plugin.callInstanceVoidMethod("queryPurchaseAlert", [TableText(product)]);
    }

    public override void queryPurchaseAlertSetting(
        Action<PurchaseAlertSetting>? onSuccess,
        Action<int, string?>? onFailure
    )
    {
        base.queryPurchaseAlertSetting(onSuccess, onFailure);
        plugin.callInstanceVoidMethod("queryPurchaseAlertSetting", []);
    }

    public override void updatePurchaseAlertSetting(
        PurchaseAlertSetting setting,
        Action? onSuccess,
        Action<int, string?>? onFailure
    )
    {
        base.updatePurchaseAlertSetting(setting, onSuccess, onFailure);
        plugin.callInstanceVoidMethod("updatePurchaseAlertSetting", [setting.AlertPurchase, setting.ThresholdAmount]);
    }

    public override void queryTicketStatus(Action<List<Ticket>>? onSuccess, Action<int, string?>? onFailure)
    {
        base.queryTicketStatus(onSuccess, onFailure);
        plugin.callInstanceVoidMethod("queryTicketStatus", []);
    }

    public override PaymentError? getError(int code) =>
        plugin.callInstanceMethod<string?>(null, "getError", [code]) is { } json ? new PaymentError(json) : null;

    // A record whose text never parsed holds no table; the plug-in takes a platform string that may not be null, so
    // such a record goes as an empty table.
    static string TableText(PluginObjectBase record) => record.toJsonString() ?? "{}";
}
