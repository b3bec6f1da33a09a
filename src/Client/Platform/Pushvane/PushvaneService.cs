using System.Text.Json;
using Engine;

/// <summary>
/// The push service of a desktop build. No push ever reaches it and nothing is sent: registration gives the device
/// a local token, and the device's tags are kept in the stored settings, where the real service would keep them on
/// its server. Tokens and ids are never written to the log.
/// </summary>
public static class PushvaneService
{
    private const string DeviceTokenSetting = "pushvane.device_token";
    private const string TagsSetting = "pushvane.tags";
    private const string ObjectName = "Pushvane";

    private static SceneObject serviceObject;

    public static event Action<string> registered;
    public static event Action<string> registrationFailed;
    public static event Action<string> notificationReceived;

    public static string applicationCode { get; private set; } = "";

    public static string senderId { get; private set; } = "";

    public static int applicationBadgeNumber { get; set; }

    /// <summary>The service's own object, made on first use and kept across scene loads.</summary>
    public static SceneObject sceneObject
    {
        get
        {
            if (serviceObject)
                return serviceObject;
            serviceObject = new SceneObject(ObjectName);
            EngineObject.KeepAcrossLoads(serviceObject);
            return serviceObject;
        }
    }

    // Given none, the code or id is empty, and the registration below then fails as without one.
    public static void SetApplicationCode(string code) => applicationCode = code ?? "";

    public static void SetSenderId(string id) => senderId = id ?? "";

    /// <summary>Registers the device; without an application code and sender id the registration fails.</summary>
    public static void RegisterForPushNotifications()
    {
        if (applicationCode.Length == 0 || senderId.Length == 0)
        {
            registrationFailed?.Invoke("the push service is not configured");
            return;
        }
        var token = Settings.GetString(DeviceTokenSetting);
        if (token.Length == 0)
        {
            token = Guid.NewGuid().ToString("N");
            Settings.SetString(DeviceTokenSetting, token);
        }
        registered?.Invoke(token);
    }

    /// <summary>Answers with the device's tags: list tags as lists of text.</summary>
    public static void GetTags(Action<Dictionary<string, object>, string> callback)
    {
        var tags = new Dictionary<string, object>();
        foreach (var (key, values) in StoredTags())
            tags[key] = values;
        callback(tags, null);
    }

    public static void SetListTag(string key, List<string> values)
    {
        var tags = StoredTags();
        tags[key] = [.. values];
        Settings.SetString(TagsSetting, JsonSerializer.Serialize(tags));
        Log.Info("push tag " + key + " = [" + string.Join(",", values) + "]");
    }

    /// <summary>Hands a received push to the listeners, as the service does when one arrives.</summary>
    public static void Receive(string payload) => notificationReceived?.Invoke(payload);

    private static Dictionary<string, List<string>> StoredTags()
    {
        var text = Settings.GetString(TagsSetting);
        // A device that has never set a tag has nothing stored: it starts with no tags at all.
        if (text.Length == 0)
            return new Dictionary<string, List<string>>();
        return JsonSerializer.Deserialize<Dictionary<string, List<string>>>(text)
            // A stored text of "null" holds no tags; the device then has none.
            ?? new Dictionary<string, List<string>>();
    }
}
