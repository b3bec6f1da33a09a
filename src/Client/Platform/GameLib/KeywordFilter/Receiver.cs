/*
 * Hands the keyword-filter plug-in's answers to the callbacks waiting for them. An operation first
 * stores a success and a failure callback under its event name with SetCallback; the answer later
 * enters by the method of that event, which passes the name and the JSON text to ProcessCallback.
 * There the text is parsed and one of the two callbacks runs. The instance is made on first use,
 * on its own scene object.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;

namespace CorvelGameLib.KeywordFilter;

/// <summary>Takes the keyword-filter plug-in's answers and runs the callbacks registered under their event.</summary>
public sealed class Receiver : Behaviour
{
    const string ObjectName = "CGLKReceiver";
    const string ResultKey = "RESULT";
    const string DataKey = "DATA";
    const string SuccessResult = "OK";

    static Receiver? instance;
    public readonly Dictionary<string, Action<string>?[]> _cbTable = [];

    public static Receiver Instance
    {
        get
        {
            if (instance != null)
                return instance;
            var host = new SceneObject(ObjectName);
            EngineObject.KeepAcrossLoads(host);
            instance = host.AddComponent<Receiver>();
            return instance;
        }
    }

    /// <summary>
    /// Index 0 is success and index 1 failure, as ProcessCallback expects. A new pair replaces the
    /// one under the same name, so only the latest caller hears the answer.
    /// </summary>
    public void SetCallback(string callbackname, Action<string>? onSuccess, Action<string>? onFailed) =>
        _cbTable[callbackname] = [onSuccess, onFailed];

    public void keywordfilter_authorize(string json) => ProcessCallback("keywordfilter_authorize", json);

    public void keywordfilter_registerXUID(string json) => ProcessCallback("keywordfilter_registerXUID", json);

    public void keywordfilter_queryXUID(string json) => ProcessCallback("keywordfilter_queryXUID", json);

    public void keywordfilter_updateKeywordList(string json) =>
        ProcessCallback("keywordfilter_updateKeywordList", json);

    public void keywordfilter_filter(string json) => ProcessCallback("keywordfilter_filter", json);

    /// <summary>The answer of <paramref name="name"/>: "OK" runs the success callback, anything else (an unreadable
    /// answer too) the failure callback.</summary>
    public void ProcessCallback(string name, string json)
    {
        Log.Info("KeywordFilter answer " + name + " " + json);
        var answer = Parse(json);
        // A RESULT that is not text, such as the number 1, gives null here instead of throwing,
        // and so counts as failure.
        var result = answer?[ResultKey] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;
        var data = answer?[DataKey] is JsonObject table ? table.ToJsonString() : "";
        if (!_cbTable.TryGetValue(name, out var callbacks))
            return;
        if (result == SuccessResult)
            callbacks[0]?.Invoke(data);
        else
            callbacks[1]?.Invoke(data);
    }

    protected override void OnDestroy()
    {
        // Only the current instance clears the field, so the next use of Instance builds a new
        // host.
        if (instance == this)
            instance = null;
    }

    /// <summary>
    /// Null both for malformed text and for valid JSON that is not an object, such as an array.
    /// </summary>
    static JsonObject? Parse(string json)
    {
        try
        {
            return JsonNode.Parse(json) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
