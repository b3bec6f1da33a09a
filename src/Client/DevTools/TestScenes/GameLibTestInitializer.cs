/*
 * Signs a test scene in through callbacks: Init authorises payment, QueryXuid passes the Xuid it
 * obtains to Moderate, and Moderate's success leads to SignedIn, which sends the start request
 * that OnStart answers. Init reports no result to its caller; progress shows in GameData.instance,
 * first as authorization and then as start, and in httpRequest. GameData.instance must exist and
 * ServerAPI must be wired before Init, as HttpTest does in its own Start.
 */
using AssetBundleComponent;
using CorvelGameLib;
using Engine;
using Engine.Json;
using Nemor;

/// <summary>
/// The platform sign-in chain of a developer test scene, without the game flow: the payment library, the player's
/// authorisation with the payment and moderation services, the stored player id, unfinished purchases, the keyword
/// list, the start request and the download repository's manifest. Each step runs in the completion of the one
/// before; a failure ends its branch of the chain.
/// </summary>
public static class GameLibTestInitializer
{
    private const int QueryXuidRetryCount = 4;
    private const int DownloadRepository = 1;
    private const string StoreType = "google";
    private const string Policy = "VOD";

    public static IHttpRequest httpRequest;

    public sealed class PaymentPayload
    {
        public string client_version;
    }

    public sealed class ModerationPayload
    {
        public string client_version;
        public string xuid;
    }

    /// <summary>
    /// Exceptions and library errors are logged by their message, while the server, response and
    /// timeout handlers do nothing, so those failures of the start request end the chain without a
    /// log line from here.
    /// </summary>
    public static readonly Action<Exception> onExceptionFatalError = error => Log.Info(error.Message);
    public static readonly Action<int, string> onServerFatalError = (_, _) => { };
    public static readonly Action<FailedResponsePayload> onResponseFatalError = _ => { };
    public static readonly Action onTimeoutFatalError = () => { };
    public static readonly Action<int, string> onGamelibFatalError = (_, message) => Log.Info(message);

    public static void Init()
    {
        var config = new Dictionary<string, string> { ["storeType"] = StoreType, ["policy"] = Policy };
        Payment.initialize(RuntimeConfiguration.PaymentAppId, RuntimeConfiguration.PaymentAppSecret, config);
        var payload = JsonMapper.ToJson(new PaymentPayload { client_version = ClientVersion.Text });
        Payment.authorize(payload, QueryXuid, onGamelibFatalError);
    }

    private static void QueryXuid() =>
        Payment.queryXUserIdWithRetry(
            Moderate,
            (code, message) =>
            {
                // Only running out of retries drops the payment authorisation and the stored id;
                // any other code leaves both in place and is just logged.
                if (code == (int)PaymentError.ErrorCodeType.QUERY_XUID_OVER_MAX_RETRY_COUNT)
                {
                    Payment.resetAuthorization();
                    XUID.Reset();
                }
                onGamelibFatalError(code, message);
            },
            QueryXuidRetryCount
        );

    private static void Moderate(Xuid responseQueryXUserIdWithRetry)
    {
        var payload = JsonMapper.ToJson(
            new ModerationPayload
            {
                client_version = ClientVersion.Text,
                xuid = responseQueryXUserIdWithRetry.getXuid(),
            }
        );
        // The payload carries the xuid, so this has to follow the query. A failure resets this
        // service's authorisation alone and leaves the payment one standing.
        CorvelGameLib.KeywordFilter.Service.Authorize(
            payload,
            () => SignedIn(responseQueryXUserIdWithRetry),
            (code, message) =>
            {
                CorvelGameLib.KeywordFilter.Service.ResetAuthorization();
                onGamelibFatalError(code, message);
            }
        );
    }

    private static void SignedIn(Xuid record)
    {
        var authorization = new GameData.Authorization { xappid = record.getXAppId(), xuid = record.getXuid() };
        GameData.instance.authorization = authorization;
        // A null result lets the chain go on. Anything else stops it before the purchase check,
        // keyword list and start request, with GameData.instance.authorization already set.
        if (XUID.Update(authorization.xuid, authorization.xappid) != null)
        {
            return;
        }
        // Nothing below waits for this check: the keyword update and start request are issued
        // whether or not an unfinished order is found or restored.
        Payment.confirmPurchaseTransaction(
            hasUnfinishedOrder =>
            {
                if (hasUnfinishedOrder)
                {
                    Payment.restoreOrder(() => { }, onGamelibFatalError);
                }
            },
            onGamelibFatalError
        );
        // The order matters: off and then on leaves the cache enabled when the update is
        // requested, and swapping the two would leave it disabled.
        CorvelGameLib.KeywordFilter.Service.SetCacheEnabled(false);
        CorvelGameLib.KeywordFilter.Service.SetCacheEnabled(true);
        CorvelGameLib.KeywordFilter.Service.UpdateKeywordList(() => { }, onGamelibFatalError);
        httpRequest = ServerAPI.RequestSignedGet<StartSuccessResponsePayload>(
            ApiRoutes.Start,
            OnStart,
            onResponseFatalError,
            null,
            onServerFatalError,
            onTimeoutFatalError,
            onExceptionFatalError
        );
    }

    private static void OnStart(StartSuccessResponsePayload response)
    {
        // Stored before the load starts, so that whatever reads GameData.instance.start from then
        // on finds this response's hash.
        GameData.instance.start = new GameData.Start { hash = Hash128.Parse(response.data.asset_bundle_hash) };
        RepositoryCluster.instance.LoadAsync(
            DownloadRepository,
            Application.platform,
            DownloadManifestKeyFactory.Instantiate(),
            null,
            onExceptionFatalError
        );
    }
}
