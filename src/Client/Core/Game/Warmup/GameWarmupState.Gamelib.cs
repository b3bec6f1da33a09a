using CorvelGameLib;
using Engine;
using Engine.Json;

namespace Nemor;

public partial class GameWarmupState
{
    private const int QueryXuidRetryCount = 2;

    /// <summary>
    /// The player's id from the payment service, its authorisation with the keyword filter, the ids stored on the
    /// device, a purchase left unfinished, and a fresh keyword list. Only the first answer of the id query counts.
    /// The library's failures may come without a message; the error dialog then shows an empty one with the code.
    /// </summary>
    public void RequestGamelibAPI(SynchronizingObject so)
    {
        var onException = ExceptionHandler;
        var onGamelibError = FatalErrorStateTransitionExtends.GetGamelibErrorHandler(
            FatalErrorStateTransition,
            parameter
        );
        var answers = 0;
        var semaphore = new SynchronizingObject.Semaphore("KeywordFilter");
        so.Add(semaphore);
        Payment.queryXUserIdWithRetry(
            xuid =>
            {
                if (++answers > 1)
                    return;
                Authorize(xuid, so, semaphore, onException, onGamelibError);
            },
            (code, message) =>
            {
                if (++answers > 1)
                    return;
                if (code == (int)PaymentError.ErrorCodeType.QUERY_XUID_OVER_MAX_RETRY_COUNT)
                {
                    Payment.resetAuthorization();
                    XUID.Reset();
                }
                onGamelibError(code, message ?? "");
            },
            QueryXuidRetryCount
        );
    }

    private void Authorize(
        Xuid record,
        SynchronizingObject so,
        SynchronizingObject.Semaphore semaphore,
        Action<Exception> onException,
        Action<int, string> onGamelibError
    )
    {
        // The library's record may lack either id; an empty text stands for it, the same as a device with none stored.
        var xuid = record.getXuid() ?? "";
        var xappid = record.getXAppId() ?? "";
        var payload = new CorvelGameLib.KeywordFilter.ModerationPayload
        {
            client_version = ClientVersion.Text,
            xuid = xuid,
        };
        CorvelGameLib.KeywordFilter.Service.Authorize(
            JsonMapper.ToJson(payload),
            () =>
            {
                GameData.instance.authorization = new GameData.Authorization { xappid = xappid, xuid = xuid };
                PlayerPrefsUtils.SetFirstTitleCall();
                CrashvaneManager.SetUserId(xuid);
                if (string.IsNullOrEmpty(XUID.xuid))
                    TrackvaneManager.TrackInitializeUser(xuid);
                if (XUID.Update(xuid, xappid) is { } error)
                {
                    onException(error);
                    return;
                }
                ConfirmPurchase(so, semaphore, onGamelibError);
            },
            (code, message) =>
            {
                CorvelGameLib.KeywordFilter.Service.ResetAuthorization();
                onGamelibError(code, message ?? "");
            }
        );
    }

    // A device on which purchases are not possible still enters the game.
    private static void ConfirmPurchase(
        SynchronizingObject so,
        SynchronizingObject.Semaphore semaphore,
        Action<int, string> onGamelibError
    ) =>
        Payment.confirmPurchaseTransaction(
            hasUnfinishedOrder =>
            {
                if (!hasUnfinishedOrder)
                {
                    UpdateKeywordList(so, semaphore, onGamelibError);
                    return;
                }
                Payment.restoreOrder(
                    () => UpdateKeywordList(so, semaphore, onGamelibError),
                    (code, message) =>
                    {
                        if (code == (int)PaymentError.ErrorCodeType.PAYMENT_NOT_PERMITTED)
                            UpdateKeywordList(so, semaphore, onGamelibError);
                        else
                            onGamelibError(code, message ?? "");
                    }
                );
            },
            (code, message) => onGamelibError(code, message ?? "")
        );

    // Turning the cache off and on again empties it before the list is fetched.
    private static void UpdateKeywordList(
        SynchronizingObject so,
        SynchronizingObject.Semaphore semaphore,
        Action<int, string> onGamelibError
    )
    {
        CorvelGameLib.KeywordFilter.Service.SetCacheEnabled(false);
        CorvelGameLib.KeywordFilter.Service.SetCacheEnabled(true);
        CorvelGameLib.KeywordFilter.Service.UpdateKeywordList(
            () => so.Remove(semaphore),
            (code, message) => onGamelibError(code, message ?? "")
        );
    }
}
