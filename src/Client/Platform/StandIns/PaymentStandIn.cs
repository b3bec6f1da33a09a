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
    /// <summary>Where the accounts are kept and the keys of this installation.</summary>
    public sealed record Options(Uri server, SignatureKeys keys, byte[] signingKey, string appId);

    public const string XuidSetting = "payment.xuid";
    public const string UuidSetting = "payment.uuid";
    const string AccountRoute = "payment/account";
    const string BalanceRoute = "payment/balance";
    const string Session = "payment";
    const int QueryXuidOverMaxRetryCount = (int)PaymentError.ErrorCodeType.QUERY_XUID_OVER_MAX_RETRY_COUNT;
    const int NetworkError = (int)PaymentError.ErrorCodeType.COMMON_NETWORK_ERROR;
    const int AuthorizeError = (int)PaymentError.ErrorCodeType.AUTHORIZE_ERROR;

    bool authorized;
    string lastSignature = "";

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
            case "resetAuthorization":
                authorized = false;
                break;
            case "queryXuid":
                QueryXuid();
                break;
            case "queryBalance":
                QueryBalance();
                break;
            default:
                throw new NotSupportedException($"The payment stand-in has no method {method}.");
        }
    }

    public T callInstanceMethod<T>(T defaultReturnValue, string method, object[] args)
    {
        object? value = method switch
        {
            "getAppId" => options.appId,
            "getUuid" => Uuid(),
            "isAuthorized" => authorized,
            "sign" => PaymentSignature.Sign(options.signingKey, (string)args[0]),
            _ => throw new NotSupportedException($"The payment stand-in has no method {method}."),
        };
        return value is T result ? result : defaultReturnValue;
    }

    void Authorize()
    {
        if (Settings.GetString(XuidSetting).Length != 0)
        {
            authorized = true;
            Later("payment_initialized", Success([]));
            return;
        }
        var request = new HttpRequest("POST", new Uri(options.server, AccountRoute).ToString());
        request.completed += done =>
        {
            if (Read(done) is not { } answer || answer["x_uid"]?.GetValue<string>() is not { Length: > 0 } xuid)
            {
                Deliver("payment_initialized", Failure(AuthorizeError, "The account could not be made."));
                return;
            }
            Settings.SetString(XuidSetting, xuid);
            Settings.Save();
            authorized = true;
            Deliver("payment_initialized", Success([]));
        };
        request.Send();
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

    void QueryBalance()
    {
        var xuid = Settings.GetString(XuidSetting);
        var request = new HttpRequest("GET", new Uri(options.server, BalanceRoute).ToString());
        var headers = SignedHeaders(xuid).ToList();
        foreach (var (name, value) in headers)
            request.SetHeader(name, value);
        request.completed += done =>
        {
            if (done.state == HttpState.Done)
                lastSignature = headers.First(header => header.Item1 == "NEMOR-SIGNATURE").Item2;
            if (Read(done) is not { } answer || answer["code"]?.GetValue<int>() != ResponsePayload.SuccessCode)
            {
                Deliver("queryBalance", Failure(NetworkError, "The balance could not be read."));
                return;
            }
            Deliver("queryBalance", Success(answer["data"]?.DeepClone() as JsonObject ?? []));
        };
        request.Send();
    }

    // The server checks these as it checks the game's own requests. The stand-in keeps its own session and chain of
    // last signatures, so its requests are told apart from the game's and from each other.
    IEnumerable<(string, string)> SignedHeaders(string xuid)
    {
        var key = new byte[SignatureKeys.ParameterLength];
        for (var i = 0; i < key.Length; i++)
            key[i] = (byte)(options.keys.AttackParameter[i] ^ options.keys.DefenseParameter[i]);
        var text = Convert.ToBase64String(Encoding.UTF8.GetBytes(xuid + Encoding.UTF8.GetString(key)));
        yield return ("NEMOR-PLAYER-ID", xuid);
        yield return ("NEMOR-SIGNATURE", PaymentSignature.Sign(options.signingKey, text));
        yield return ("NEMOR-LASTSIGNATURE", lastSignature);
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
