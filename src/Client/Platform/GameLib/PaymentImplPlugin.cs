namespace CorvelGameLib;

/// <summary>
/// The payment operations over a plug-in: each asynchronous one lets its base register the callbacks, then calls the
/// plug-in method, which answers later through the receiver.
/// </summary>
public sealed class PaymentImplPlugin(IPaymentPlugin plugin) : NativePaymentImpl
{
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

    public override void queryBalance(int days, Action<Balance>? onSuccess, Action<int, string?>? onFailure)
    {
        base.queryBalance(days, onSuccess, onFailure);
        plugin.callInstanceVoidMethod("queryBalance", [days]);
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
        plugin.callInstanceVoidMethod("queryOrder", [product.toJsonString() ?? "{}"]);
    }

    public override void submit(Order order, Action? onSuccess, Action<int, string?>? onFailure)
    {
        base.submit(order, onSuccess, onFailure);
        plugin.callInstanceVoidMethod("submit", [order.toJsonString() ?? "{}"]);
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

    public override void requestMigration(
        MigrationVerifyResult result,
        Action? onSuccess,
        Action<int, string?>? onFailure
    )
    {
        base.requestMigration(result, onSuccess, onFailure);
        plugin.callInstanceVoidMethod("requestMigration", [result.toJsonString() ?? "{}"]);
    }
}
