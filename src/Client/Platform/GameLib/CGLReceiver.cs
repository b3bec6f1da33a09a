using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;

/// <summary>
/// Takes the payment plug-in's answers, each a JSON text sent to the entry point of its event, and runs the callback
/// that the waiting operation registered under that event. Lives on its own scene object across scene loads.
/// </summary>
public sealed class CGLReceiver : Behaviour
{
    public const string keyResult = "RESULT";
    public const string resultSuccess = "SUCCESS";
    public const string resultFail = "FAILED";
    public const string keyMessage = "DATA";
    public const string keyDescription = "description";
    const string ObjectName = "CGLReceiver";

    // The code and text a waiting caller gets when the plug-in's answer cannot be read.
    const int UnreadableAnswerCode = (int)CorvelGameLib.PaymentError.ErrorCodeType.COMMON_JSON_PARSING_ERROR;
    const string UnreadableAnswerText = "The answer could not be read.";

    public enum Result
    {
        Success = 0,
        Failure = 1,
        Cancel = 2,
        Max = 3,
    }

    public static bool IS_DEBUG = CGLLog.isDebugBuild();
    static readonly Dictionary<string, Action<string?>?[]> _cbTable = [];
    static CGLReceiver? receiver;

    public string response = "";

    public static CGLReceiver Receiver
    {
        get
        {
            if (receiver != null)
                return receiver;
            CGLLog.Trace("Create CGLReceiver");
            var host = new SceneObject(ObjectName);
            EngineObject.KeepAcrossLoads(host);
            receiver = host.AddComponent<CGLReceiver>();
            return receiver;
        }
    }

    public void InitPaymentCallback(
        string type,
        Action<string?>? onSuccess,
        Action<string?>? onFailure,
        Action<string?>? onCancel
    ) => _cbTable[type] = [onSuccess, onFailure, onCancel];

    /// <summary>The entry point of every event: the plug-in's message names the event and carries its answer text.
    /// The engine delivers no text message to a behaviour's method by that method's name, so the plug-in posts the
    /// event's name with the text here, and this one entry serves every event it posts (those no operation waits for
    /// among them).</summary>
    public void Answer(string eventName, string json) => doCallback(json, eventName);

    public void doCallback(string json, string type)
    {
        response = json;
        CGLLog.Trace("CGLReceiver " + type);
        if (!GetResultAndMessage(type, json, out var result, out var message))
        {
            // Only the length: an answer may hold a take-over code or token, which never goes to the log.
            CGLLog.e("failed to call callback due to no result. json[" + json.Length + " characters]");
            // A waiting caller is told rather than left waiting for an answer that will not come.
            result = Result.Failure;
            message = UnreadableAnswer();
        }
        if (!ExecCallback(type, message, result))
            CGLLog.e("failed to call callback.");
        response = "";
    }

    public bool GetResultAndMessage(string type, string json, out Result result, out string? message)
    {
        result = Result.Max;
        message = null;
        if (Parse(json) is not JsonObject answer)
        {
            CGLLog.e("JsonDecode error");
            return false;
        }
        if (answer[keyResult] is JsonValue value && value.TryGetValue<string>(out var text))
            result = text switch
            {
                resultSuccess => Result.Success,
                resultFail => Result.Failure,
                _ => Result.Max,
            };
        else
            CGLLog.e("no result found.");
        if (answer[keyMessage] is JsonObject data)
            message = data.ToJsonString();
        return result != Result.Max;
    }

    public bool ExecCallback(string type, string? message, Result result)
    {
        if (!_cbTable.TryGetValue(type, out var callbacks))
        {
            CGLLog.e("Callback Not Found: " + type);
            return false;
        }
        if (callbacks[(int)result] is not { } callback)
        {
            CGLLog.e("Callback is not saved for event type: " + type);
            return false;
        }
        callback(message);
        return true;
    }

    protected override void OnDestroy()
    {
        if (receiver == this)
            receiver = null;
    }

    static JsonNode? Parse(string json)
    {
        try
        {
            return JsonNode.Parse(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static string UnreadableAnswer() =>
        new JsonObject
        {
            ["code"] = UnreadableAnswerCode.ToString(System.Globalization.CultureInfo.InvariantCulture),
            [keyDescription] = UnreadableAnswerText,
        }.ToJsonString();
}
