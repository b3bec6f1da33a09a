using System.Text;
using System.Text.Json.Nodes;
using Engine;

namespace CorvelGameLib.KeywordFilter;

/// <summary>
/// The moderation service: authorises the player, keeps the forbidden-word list fresh and classes the texts players
/// type before they are sent. Without a plug-in no call reaches anything: asynchronous ones never answer, except the
/// text filter, which refuses the text at once.
/// </summary>
public sealed class Service : Behaviour
{
    public const string VERSION = "1.2.8";
    public const string RestrictionNameChat = "chat";
    public const string CGL_LIBRARY_IF_CLASS = "keywordfilter";

    /// <summary>
    /// The plug-in; none on a platform without one. A desktop build has no platform classes to look up by name, so
    /// neither a class handle nor its singleton can be fetched per call: the build hands in the one plug-in object it
    /// has, and that object stands for both.
    /// </summary>
    public static IKeywordFilterPlugin? gameLibIf;

    /// <summary>The plug-in's singleton, fetched afresh from <see cref="gameLibIf"/> by every call that reaches the
    /// plug-in; on the desktop that is the handed-in object itself.</summary>
    static IKeywordFilterPlugin? _gameLibObj;

    public static string Version() => VERSION;

    public static bool InitializeService(string appid, string appsecret, Dictionary<string, string> config)
    {
        Log.Info("KeywordFilter.InitializeService");
        // As for payments: no activity to hand over on the desktop, and the settings go as the platform's string map.
        Plugin()?.callVoid("initialize", [appid, appsecret, config]);
        return true;
    }

    public static void Authorize(string payload, Action? onSuccess, Action<int, string?>? onFailure)
    {
        Log.Info("KeywordFilter.Authorize");
        Register("keywordfilter_authorize", _ => onSuccess?.Invoke(), onFailure);
        Plugin()?.callVoid("authorize", [payload]);
    }

    public static void RegisterXUID(string x_uid, string x_app_id, Action? onSuccess, Action<int, string?>? onFailure)
    {
        Log.Info("KeywordFilter.RegisterXUID");
        Register("keywordfilter_registerXUID", _ => onSuccess?.Invoke(), onFailure);
        Plugin()?.callVoid("registerXuid", [x_uid, x_app_id]);
    }

    public static void QueryXUID(Action<string?, string?>? onSuccess, Action<int, string?>? onFailure, int retryCount)
    {
        Log.Info("KeywordFilter.QueryXUID");
        Register(
            "keywordfilter_queryXUID",
            text =>
            {
                var data = new PluginObjectBase(text);
                onSuccess?.Invoke(data.optString("x_uid", null), data.optString("x_app_id", null));
            },
            onFailure
        );
        Plugin()?.callVoid("queryXuid", [retryCount]);
    }

    public static void ResetAuthorization()
    {
        Log.Info("KeywordFilter.ResetAuthorization");
        Plugin()?.callVoid("resetAuthorization", []);
    }

    public static bool isAuthorized()
    {
        Log.Info("KeywordFilter.isAuthorized");
        return Plugin()?.call(false, "isAuthorized", []) ?? false;
    }

    public static string? GetUUID()
    {
        Log.Info("KeywordFilter.GetUUID");
        return Plugin()?.call<string?>(null, "getUuid", []);
    }

    public static string? Sign(string input)
    {
        Log.Info("KeywordFilter.Sign");
        return Plugin()?.call<string?>(null, "sign", [input]);
    }

    /// <summary>Classes <paramref name="targetString"/>. A failure answer, one that cannot be read, or no plug-in at
    /// all is reported as <see cref="Result.ERROR"/>, so the waiting input check always hears back.</summary>
    public static void Filter(string targetString, Action<Result>? onCompleted)
    {
        Log.Info("KeywordFilter.Filter");
        if (gameLibIf is null)
        {
            // Nothing would ever answer: the text is refused rather than left waiting.
            onCompleted?.Invoke(Result.ERROR);
            return;
        }
        Receiver.Instance.SetCallback(
            "keywordfilter_filter",
            text => onCompleted?.Invoke(Classify(text)),
            _ => onCompleted?.Invoke(Result.ERROR)
        );
        Plugin()
            ?.callVoid("filterWithBase64EncodedString", [Convert.ToBase64String(Encoding.UTF8.GetBytes(targetString))]);
    }

    public static void UpdateKeywordList(Action? onSuccess, Action<int, string?>? onFailed)
    {
        Log.Info("KeywordFilter.UpdateKeywordList");
        Register("keywordfilter_updateKeywordList", _ => onSuccess?.Invoke(), onFailed);
        Plugin()?.callVoid("queryKeywordList", []);
    }

    public static void SetCacheEnabled(bool enabled)
    {
        Log.Info("KeywordFilter.SetCacheEnabled");
        Plugin()?.callVoid("setCacheEnabled", [enabled]);
    }

    public static bool isRestricted(string restrictionName)
    {
        Log.Info("KeywordFilter.isRestricted");
        return Plugin()?.call(false, "isRestricted", [restrictionName]) ?? false;
    }

    static Result Classify(string text)
    {
        var status = new PluginObjectBase(text).Member("filter_status");
        // A status that is not a number is no valid answer: the text is refused.
        var result =
            status is not JsonValue value || !value.TryGetValue<double>(out var number)
                ? Result.ERROR
                : (int)number switch
                {
                    0 => Result.BLACK,
                    1 => Result.GRAY,
                    2 => Result.OK,
                    _ => Result.ERROR,
                };
        Log.Info("KeywordFilter status " + status?.ToJsonString() + " " + result.ToString());
        return result;
    }

    static IKeywordFilterPlugin? Plugin() => _gameLibObj = gameLibIf;

    static void Register(string name, Action<string> onSuccess, Action<int, string?>? onFailure) =>
        Receiver.Instance.SetCallback(name, onSuccess, text =>
            onFailure?.Invoke(PaymentImpl.getErrorCode(text), PaymentImpl.getErrorDescription(text))
        );
}
