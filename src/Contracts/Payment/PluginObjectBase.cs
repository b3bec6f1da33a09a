using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace CorvelGameLib;

/// <summary>
/// A result record of the platform library: a key-value table read from the plug-in's JSON text, with lenient readers
/// that turn a missing or mistyped member into a default.
/// </summary>
public class PluginObjectBase
{
    public JsonObject? mJsonData;

    public PluginObjectBase() => mJsonData = [];

    public PluginObjectBase(string? json) => mJsonData = Parse(json);

    public PluginObjectBase(JsonObject? table) => mJsonData = table;

    public string? toJsonString() => mJsonData?.ToJsonString();

    public int readAsInt(string key) =>
        Member(key) switch
        {
            JsonValue value when value.TryGetValue<double>(out var number) => (int)number,
            JsonValue value when value.TryGetValue<string>(out var text) => convertToInt(text),
            _ => 0,
        };

    public double readAsDouble(string key) =>
        Member(key) switch
        {
            JsonValue value when value.TryGetValue<double>(out var number) => number,
            JsonValue value when value.TryGetValue<string>(out var text) => convertToDouble(text),
            _ => 0,
        };

    public string? readAsString(string key)
    {
        if (mJsonData == null || !mJsonData.ContainsKey(key))
            return "";
        return Text(key);
    }

    public static int convertToInt(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static double convertToDouble(string? text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public string? optString(string key, string? defaultValue) =>
        mJsonData == null || !mJsonData.ContainsKey(key) ? defaultValue : Text(key);

    public int optInt(string key, int defaultValue)
    {
        if (mJsonData == null || !mJsonData.ContainsKey(key))
            return defaultValue;
        if (Member(key) is JsonValue value && value.TryGetValue<double>(out var number))
            return (int)number;
        CastFailed(key, "int");
        return defaultValue;
    }

    public double optDouble(string key, double defaultValue)
    {
        if (mJsonData == null || !mJsonData.ContainsKey(key))
            return defaultValue;
        if (Member(key) is JsonValue value && value.TryGetValue<double>(out var number))
            return number;
        CastFailed(key, "double");
        return defaultValue;
    }

    public bool optBool(string key, bool defaultValue)
    {
        if (mJsonData == null || !mJsonData.ContainsKey(key))
            return defaultValue;
        if (Member(key) is JsonValue value && value.TryGetValue<bool>(out var flag))
            return flag;
        CastFailed(key, "bool");
        return defaultValue;
    }

    /// <summary>The member when it is a JSON string; null when it is absent or of another type.</summary>
    protected string? Text(string key) =>
        Member(key) is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;

    /// <summary>A text member parsed as a decimal integer, 0 when it is absent, not text or does not parse.</summary>
    protected int TextAsInt(string key) => convertToInt(Text(key));

    public JsonNode? Member(string key) => mJsonData?[key];

    static JsonObject? Parse(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return null;
        try
        {
            return JsonNode.Parse(json) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Where a member that does not read as the asked type is reported; the platform library's log.</summary>
    public static Action<string>? diagnostics;

    void CastFailed(string key, string type) =>
        diagnostics?.Invoke(
            "Cast key="
                + key
                + " to "
                + type
                + " failed: "
                + Member(key)?.ToJsonString()
                + " type="
                + Member(key)?.GetValueKind()
        );
}
