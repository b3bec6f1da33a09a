using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using CorvelGameLib;
using Engine;

/// <summary>
/// The payment plug-in of a desktop build. Accounts and gems are kept by the local server; signing uses the
/// installation's signing key from the settings. Every asynchronous method answers once, on a later frame, in the
/// plug-in's JSON form. No real money is involved anywhere.
/// </summary>
public sealed class PaymentStandIn(PaymentStandIn.Options options) : IPaymentPlugin
{
    /// <summary>Where the accounts are kept and the keys of this installation; <paramref name="machine"/> names the
    /// computer it runs on (null when it can't be told).</summary>
    public sealed record Options(
        Uri server,
        SignatureKeys keys,
        byte[] signingKey,
        string appId,
        Func<string?>? machine = null
    );

    public const string XuidSetting = "payment.xuid";
    public const string UuidSetting = "payment.uuid";

    /// <summary>The computer the account was registered on; the folder copied to another one is a changed device.
    /// A network name recorded by an earlier build still counts as this computer.</summary>
    public const string DeviceSetting = "payment.device";

    /// <summary>The purchase sent and not yet answered, kept so that one cut off on the way completes later.</summary>
    public const string PendingPurchaseSetting = "payment.pending_purchase";
    const int DuplicatePurchase = (int)PaymentError.ErrorCodeType.SUBMIT_DUPLICATE_PURCHASE_ID;
    const int NoRemainingOrder = (int)PaymentError.ErrorCodeType.RESTORE_ORDER_NO_REMAIN_ORDER;
    const string Session = "payment";
    const int QueryXuidOverMaxRetryCount = (int)PaymentError.ErrorCodeType.QUERY_XUID_OVER_MAX_RETRY_COUNT;
    const int NetworkError = (int)PaymentError.ErrorCodeType.COMMON_NETWORK_ERROR;
    const int AuthorizeError = (int)PaymentError.ErrorCodeType.AUTHORIZE_ERROR;

    // The service's refusal of an installation that signs in as another installation's account.
    const int NotThisInstallations = 403;

    const string Country = "JP";

    static readonly Dictionary<string, string> NotOfferedEvents = new()
    {
        ["registerXuid"] = "registerXUserID",
        ["registerMigrationUserAccount"] = "registerMigrationUserAccount",
        ["verifyMigrationUserAccount"] = "verifyMigrationUserAccount",
        ["requestMigration3rdPartyUserAccount"] = "requestMigration3rdPartyUserAccount",
        ["registerMigration3rdPartyUserAccount"] = "registerMigration3rdPartyUserAccount",
        ["unregisterMigration3rdPartyUserAccount"] = "unregisterMigration3rdPartyUserAccount",
        ["clearMigration3rdPartyUserAccount"] = "clearMigration3rdPartyUserAccount",
        ["verifyMigration3rdPartyUserAccount"] = "verifyMigration3rdPartyUserAccount",
        ["queryBalanceList"] = "queryBalanceUntilExpireDate",
        ["queryPurchaseAlert"] = "queryPurchaseAlert",
        ["queryPurchaseAlertSetting"] = "queryPurchaseAlertSetting",
        ["updatePurchaseAlertSetting"] = "updatePurchaseAlertSetting",
    };

    bool authorized;
    string lastSignature = "";

    // The account the last signature was made for: each account's requests form a chain of their own.
    string lastSigner = "";
    readonly Queue<Action> waiting = new();
    bool asking;

    public void callInstanceVoidMethod(string method, object[] args)
    {
        switch (method)
        {
            case "initializePayment":
                RefuseRemotePlainHttp();
                break;
            case "authorize":
                Authorize();
                break;
            // The account is forgotten with the authorisation, and the installation's name with it: the next
            // authorisation makes a new account for this device. A purchase the old account left unanswered is
            // forgotten too, so that the new account never completes it.
            case "resetAuthorization":
                authorized = false;
                foreach (var key in (string[])[XuidSetting, UuidSetting, DeviceSetting, PendingPurchaseSetting])
                    Settings.SetString(key, "");
                Settings.Save();
                break;
            case "updateUserToken":
                UpdateUserToken();
                break;
            case "queryXuid":
                QueryXuid();
                break;
            case "queryBalance":
                QueryBalance();
                break;
            // What could be refunded is the paid part of the balance the payment service holds.
            case "queryRefundBalance":
                Ask(
                    "GET",
                    ApiRoutes.PaymentBalance,
                    null,
                    "queryRefundBalance",
                    "The refundable balance could not be read."
                );
                break;
            case "queryProductList":
                Ask("GET", ApiRoutes.PaymentProducts, null, "queryForProductList", "The products could not be read.");
                break;
            case "queryOrder":
                QueryOrder((string)args[0]);
                break;
            case "submit":
                Submit((string)args[0]);
                break;
            // A purchase is pending from the moment it is sent until the payment service has answered it.
            case "confirmPurchaseTransaction":
                Later(
                    "confirmPurchaseTransaction",
                    Success(new JsonObject { ["status"] = PendingPurchase() is null ? "false" : "true" })
                );
                break;
            case "restorePurchaseTransaction":
                RestorePurchase();
                break;
            case "registerAge":
                Ask(
                    "POST",
                    ApiRoutes.PaymentAge,
                    new PaymentAgeRequestPayload { is_minor = (bool)args[0], birthday = (string)args[1] },
                    "registerAge",
                    "The age could not be registered."
                );
                break;
            case "verifyAge":
                Ask("GET", ApiRoutes.PaymentAge, null, "verifyAge", "The age could not be read.");
                break;
            case "requestMigrationCode":
                Ask(
                    "POST",
                    ApiRoutes.PaymentTakeOverCode,
                    new PaymentTakeOverCodeRequestPayload { renew = (int)args[0] },
                    "requestMigrationCode",
                    "No take-over code could be made."
                );
                break;
            case "registerMigrationPassword":
                Ask(
                    "POST",
                    ApiRoutes.PaymentTakeOverPassword,
                    new PaymentTakeOverPasswordRequestPayload { password = (string)args[0] },
                    "registerMigrationPassword",
                    "The password could not be set."
                );
                break;
            case "verifyMigrationCode":
                VerifyMigrationCode((string)args[0], (string)args[1]);
                break;
            case "requestMigration":
                RequestMigration((string)args[0]);
                break;
            case "queryHistory":
                Ask(
                    "GET",
                    ApiRoutes.Fill(ApiRoutes.PaymentHistory, args[0].ToString()!, args[1].ToString()!),
                    null,
                    "queryTransactionHistory",
                    "The history could not be read."
                );
                break;
            case "queryCountry":
                Later("queryCountry", Success(new JsonObject { ["country_code"] = Country }));
                break;
            // The passes held are kept by the payment service with the player's account.
            case "queryTicketStatus":
                Ask("GET", ApiRoutes.PaymentTickets, null, "queryTicketStatus", "The passes could not be read.");
                break;
            case "queryUnfinishedOrder":
                Later(
                    "queryUnfinishedOrder",
                    PendingPurchase() is { } pending
                        ? Success(PaymentJson.ToObject(pending))
                        : Failure(NoRemainingOrder, "No purchase is pending.")
                );
                break;
            default:
                NotOffered(method);
                break;
        }
    }

    // Accounts held with other services, user-account take-overs, spending alerts and expiring and refundable
    // balances are not offered on this platform; a caller still hears back, with a failure.
    static void NotOffered(string method)
    {
        if (!NotOfferedEvents.TryGetValue(method, out var eventName))
            throw new NotSupportedException($"The payment stand-in has no method {method}.");
        Later(
            eventName,
            Failure(PaymentImpl.ERROR_CODE_UNIMPLEMENTED_METHOD, PaymentImpl.ERROR_MSG_UNIMPLEMENTED_METHOD)
        );
    }

    public T callInstanceMethod<T>(T defaultReturnValue, string method, object[] args)
    {
        object? value = method switch
        {
            "getAppId" => options.appId,
            "getUuid" => Uuid(),
            "isAuthorized" => authorized,
            "sign" => PaymentSignature.Sign(options.signingKey, (string)args[0]),
            "getGoogleAccountNames" => Array.Empty<string>(),
            "isDeviceChanged" => Settings.GetString(XuidSetting).Length != 0
                && Settings.GetString(DeviceSetting) is { Length: > 0 } registered
                && Machine() is { } machine
                && registered != machine
                && registered != Environment.MachineName,
            "getError" => new JsonObject
            {
                ["error_code"] = (int)args[0],
                ["error_level"] = (int)ErrorLevelType.Error,
                ["error_location"] = (int)ErrorLocationType.Client,
                ["error_message"] = "",
            }.ToJsonString(),
            _ => throw new NotSupportedException($"The payment stand-in has no method {method}."),
        };
        return value is T result ? result : defaultReturnValue;
    }

    void Authorize()
    {
        // A platform keeps its account apart from the game's files; this one keeps it in the settings. When they
        // were lost (a damaged file is set aside and they start empty), the account is the one the game recorded
        // for this device, rather than a new one that would leave the player's progress behind.
        if (Settings.GetString(XuidSetting).Length == 0 && XUID.xuid is { Length: > 0 } recorded)
        {
            Log.Warning($"The payment account is taken again from the device's record ({recorded}).");
            Settings.SetString(XuidSetting, recorded);
            Settings.Save();
        }
        // A known account is authorised by the service, which refuses it once it was taken over to another device.
        if (Settings.GetString(XuidSetting).Length != 0)
        {
            Ask(
                "POST",
                ApiRoutes.PaymentAuthorize,
                new PaymentInstallationRequestPayload { installation = Uuid() },
                "payment_initialized",
                "The account could not be authorised.",
                _ =>
                {
                    authorized = true;
                    // An installation older than the device record registers the computer it runs on now.
                    if (Settings.GetString(DeviceSetting) != Machine())
                        RecordDevice();
                },
                recover: code => code == NotThisInstallations && TakeOwnAccount()
            );
            return;
        }
        CreateAccount(
            () =>
            {
                authorized = true;
                Deliver("payment_initialized", Success([]));
            },
            () => Deliver("payment_initialized", Failure(AuthorizeError, "The account could not be made."))
        );
    }

    // The service refused the account the settings name as not this installation's (another installation's, from a
    // file copied or edited, or one the service never had): the installation's own account is asked for again, as a
    // first start asks for it, and the game signs in as that one.
    bool TakeOwnAccount()
    {
        Log.Warning("The settings name no account of this installation; this installation's own is taken.");
        Settings.SetString(XuidSetting, "");
        lastSignature = "";
        CreateAccount(
            () =>
            {
                authorized = true;
                Deliver("payment_initialized", Success([]));
            },
            () => Deliver("payment_initialized", Failure(AuthorizeError, "The account could not be made."))
        );
        return true;
    }

    // The payment service knows every installation by an account of its own, made on its first use; a device
    // that was never authorised still has one when it checks a take-over code, and stays unauthorised. The request
    // names the installation (its id is kept before it is sent), so one whose answer was lost gets the same account
    // when it is sent again.
    void CreateAccount(Action onMade, Action onFailed)
    {
        var request = new HttpRequest("POST", new Uri(options.server, ApiRoutes.PaymentAccount).ToString());
        request.body = PaymentJson.Encode(new PaymentInstallationRequestPayload { installation = Uuid() });
        request.completed += done =>
        {
            if (PaymentJson.Read<PaymentAccountData>(Read(done)) is not { x_uid: { Length: > 0 } xuid })
            {
                onFailed();
                return;
            }
            Settings.SetString(XuidSetting, xuid);
            RecordDevice();
            onMade();
        };
        request.Send();
    }

    string? Machine() => (options.machine ?? MachineIdentity.Read)();

    void RecordDevice()
    {
        Settings.SetString(DeviceSetting, Machine() ?? "");
        Settings.Save();
    }

    // The account moves to this computer under a new installation name, so that the folder left on the other
    // computer is told that its account went to another device.
    void UpdateUserToken()
    {
        var installation = Guid.NewGuid().ToString("D");
        Ask(
            "POST",
            ApiRoutes.PaymentDevice,
            new PaymentInstallationRequestPayload { installation = installation },
            "updateUserToken",
            "The account could not be moved to this device.",
            _ =>
            {
                Settings.SetString(UuidSetting, installation);
                RecordDevice();
            }
        );
    }

    void VerifyMigrationCode(string code, string password)
    {
        const string failure = "The take-over could not be verified.";
        void Verify() =>
            Ask(
                "POST",
                ApiRoutes.PaymentTakeOverVerify,
                new PaymentTakeOverVerifyRequestPayload { code = code, password = password },
                "verifyMigrationCode",
                failure
            );
        if (Settings.GetString(XuidSetting).Length != 0)
        {
            Verify();
            return;
        }
        CreateAccount(Verify, () => Deliver("verifyMigrationCode", Failure(NetworkError, failure)));
    }

    void QueryXuid()
    {
        var xuid = Settings.GetString(XuidSetting);
        if (!authorized || xuid.Length == 0)
        {
            Later("queryXUserId", Failure(QueryXuidOverMaxRetryCount, "The device has no account."));
            return;
        }
        Later("queryXUserId", Success(new JsonObject { ["x_uid"] = xuid, ["x_app_id"] = options.appId }));
    }

    void QueryBalance() => Ask("GET", ApiRoutes.PaymentBalance, null, "queryBalance", "The balance could not be read.");

    /// <summary>Sends a signed request to the payment service and delivers its data, or a failure with its code,
    /// as the answer of <paramref name="eventName"/>.</summary>
    void Ask(
        string method,
        string route,
        object? body,
        string eventName,
        string failure,
        Action<JsonObject>? onData = null,
        Action<int>? onAnswered = null,
        int alsoSuccess = ResponsePayload.SuccessCode,
        Func<int, bool>? recover = null
    )
    {
        waiting.Enqueue(() => Send(method, route, body, eventName, failure, onData, onAnswered, alsoSuccess, recover));
        if (!asking)
            SendNext();
    }

    // The service's requests go one at a time, each signed as its turn comes: the server takes each one's last
    // signature to be the signature of the one it answered before it.
    void SendNext()
    {
        asking = waiting.TryDequeue(out var send);
        send?.Invoke();
    }

    void Send(
        string method,
        string route,
        object? body,
        string eventName,
        string failure,
        Action<JsonObject>? onData,
        Action<int>? onAnswered,
        int alsoSuccess,
        Func<int, bool>? recover
    )
    {
        var xuid = Settings.GetString(XuidSetting);
        var request = new HttpRequest(method, new Uri(options.server, route).ToString());
        var bytes = body == null ? null : PaymentJson.Encode(body);
        request.body = bytes;
        var headers = SignedHeaders(xuid, bytes).ToList();
        foreach (var (name, value) in headers)
            request.SetHeader(name, value);
        request.completed += done =>
        {
            if (done.state == HttpState.Done)
            {
                lastSignature = headers.First(header => header.Item1 == "NEMOR-SIGNATURE").Item2;
                lastSigner = xuid;
            }
            SendNext();
            if (Read(done) is not { } answer || answer["code"] is not JsonValue code)
            {
                Deliver(eventName, Failure(NetworkError, failure));
                return;
            }
            onAnswered?.Invoke(code.GetValue<int>());
            if (code.GetValue<int>() != ResponsePayload.SuccessCode && code.GetValue<int>() != alsoSuccess)
            {
                // A refusal the caller can mend is mended there, and answers the event itself.
                if (recover?.Invoke(code.GetValue<int>()) == true)
                    return;
                Deliver(eventName, Failure(code.GetValue<int>(), failure));
                return;
            }
            var data = answer["data"]?.DeepClone() as JsonObject ?? [];
            onData?.Invoke(data);
            Deliver(eventName, Success(data));
        };
        request.Send();
    }

    // The payment service opens the order: it names the product and a new purchase id, asks a parent's consent for a
    // minor, and refuses an order over the month's limit of the player's age group.
    void QueryOrder(string productJson)
    {
        var product = new Product(productJson);
        Ask(
            "POST",
            ApiRoutes.PaymentOrder,
            new PaymentOrderRequestPayload { product_id = product.getProductId() },
            "queryForOrder",
            "The order could not be opened."
        );
    }

    // The device takes the source account's id, and the service gives the account to this installation; the account
    // it had before is left behind.
    void RequestMigration(string resultJson)
    {
        var token = new MigrationVerifyResult(resultJson).migrationToken ?? "";
        Ask(
            "POST",
            ApiRoutes.PaymentTakeOverApply,
            new PaymentTakeOverApplyRequestPayload { migration_token = token, installation = Uuid() },
            "requestMigration",
            "The take-over could not be completed.",
            data =>
            {
                if (PaymentJson.Read<PaymentTakeOverApplyData>(data) is { x_uid: { Length: > 0 } xuid })
                {
                    Settings.SetString(XuidSetting, xuid);
                    Settings.Save();
                }
                lastSignature = "";
            }
        );
    }

    // The purchase is written down before it is sent and crossed out once the service has answered it, whatever the
    // answer; a purchase cut off on the way stays written down for the next start.
    void Submit(string orderJson)
    {
        var order = new Order(orderJson);
        var body = new PaymentPurchaseRequestPayload
        {
            product_id = order.getProductId() ?? "",
            purchase_id = order.getPurchaseId() ?? "",
        };
        Settings.SetString(PendingPurchaseSetting, Encoding.UTF8.GetString(PaymentJson.Encode(body)));
        Settings.Save();
        Ask(
            "POST",
            ApiRoutes.PaymentPurchase,
            body,
            "purchase",
            "The purchase could not be completed.",
            onAnswered: _ => ClearPending()
        );
    }

    // Sends the pending purchase again under its own purchase id: the service grants a purchase once, so one that
    // arrived before the cut-off is answered as already granted, which completes it too.
    // With nothing pending there is nothing to complete, and the restore succeeds: the lottery asks for it on every
    // visit without asking first whether a purchase is pending.
    void RestorePurchase()
    {
        if (PendingPurchase() is not { } pending)
        {
            Later("restoreOrder", Success(new JsonObject()));
            return;
        }
        Ask(
            "POST",
            ApiRoutes.PaymentPurchase,
            pending,
            "restoreOrder",
            "The pending purchase could not be completed.",
            onAnswered: _ => ClearPending(),
            alsoSuccess: DuplicatePurchase
        );
    }

    static PaymentPurchaseRequestPayload? PendingPurchase()
    {
        var text = Settings.GetString(PendingPurchaseSetting);
        // The setting is empty until a purchase is cut off before its answer, and is emptied again once that answer
        // is in: then nothing is left to restore.
        if (text.Length == 0)
            return null;
        return PaymentJson.Read<PaymentPurchaseRequestPayload>(JsonNode.Parse(text));
    }

    static void ClearPending()
    {
        Settings.SetString(PendingPurchaseSetting, "");
        Settings.Save();
    }

    // The server checks these as it checks the game's own requests. The stand-in keeps its own session and chain of
    // last signatures, so its requests are told apart from the game's and from each other.
    IEnumerable<(string, string)> SignedHeaders(string xuid, byte[]? body = null)
    {
        var key = new byte[SignatureKeys.ParameterLength];
        for (var i = 0; i < key.Length; i++)
            key[i] = (byte)(options.keys.AttackParameter[i] ^ options.keys.DefenseParameter[i]);
        // The signed time lets the server refuse a captured request sent again later; it is the game's own estimate
        // of the server's clock, taken as the game's requests take it, so that no two carry the same time.
        var timestamp = ServerTime
            .TakeSignedEpochTime(ServerTime.serverEpochTime)
            .ToString(System.Globalization.CultureInfo.InvariantCulture);
        byte[] signed = [.. Encoding.UTF8.GetBytes(xuid + Encoding.UTF8.GetString(key) + timestamp), .. body ?? []];
        var text = Convert.ToBase64String(signed);
        yield return ("NEMOR-CLIENT-TIMESTAMP", timestamp);
        yield return ("NEMOR-PLAYER-ID", xuid);
        yield return ("NEMOR-SIGNATURE", PaymentSignature.Sign(options.signingKey, text));
        yield return ("NEMOR-LASTSIGNATURE", lastSigner == xuid ? lastSignature : "");
        yield return ("NEMOR-SID", Session);
    }

    // Only signed answers are believed, as the game's own client does.
    JsonObject? Read(HttpRequest done)
    {
        if (done.state != HttpState.Done || done.statusCode != 200)
            return null;
        var headers = done
            .responseHeaders.GroupBy(header => header.Key, StringComparer.OrdinalIgnoreCase)
            .ToDictionary(
                group => group.Key,
                group => (IReadOnlyList<string>)[.. group.Select(header => header.Value)]
            );
        if (!new SignatureProvider(0, options.keys).Verify(headers, done.responseBody))
            return null;
        return new PluginObjectBase(done.responseText).mJsonData;
    }

    string Uuid()
    {
        var uuid = Settings.GetString(UuidSetting);
        if (uuid.Length != 0)
            return uuid;
        uuid = Guid.NewGuid().ToString("D");
        Settings.SetString(UuidSetting, uuid);
        Settings.Save();
        return uuid;
    }

    void RefuseRemotePlainHttp()
    {
        if (options.server.Scheme == Uri.UriSchemeHttp && !options.server.IsLoopback)
            throw new InvalidOperationException("Plain HTTP is allowed to a loopback address only.");
    }

    static string Success(JsonObject data) =>
        new JsonObject
        {
            [CGLReceiver.keyResult] = CGLReceiver.resultSuccess,
            [CGLReceiver.keyMessage] = data,
        }.ToJsonString();

    static string Failure(int code, string description) =>
        new JsonObject
        {
            [CGLReceiver.keyResult] = CGLReceiver.resultFail,
            [CGLReceiver.keyMessage] = new JsonObject
            {
                ["code"] = code.ToString(CultureInfo.InvariantCulture),
                [CGLReceiver.keyDescription] = description,
            },
        }.ToJsonString();

    // An answer known at once still arrives on a later frame, as the plug-in's own messages do.
    static void Later(string eventName, string json) => MainThread.Post(() => Deliver(eventName, json));

    static void Deliver(string eventName, string json) => CGLReceiver.Receiver.Answer(eventName, json);
}
