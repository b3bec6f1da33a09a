using Engine;

/// <summary>
/// The game's side of push notifications: registers the device and keeps the player's two channels, news and
/// events, in step with the push service. The service's tag is the master copy of the choice.
/// </summary>
public partial class PushvaneManager : Behaviour
{
    /// <summary>The list tag that holds the channels this device receives.</summary>
    public const string TAG = "Parse Channels";

    public const string ANNOUNCEMENT = "ANNOUNCEMENT";
    public const string EVENT = "EVENT";

    public static PushvaneManager instance;

    /// <summary>Does nothing without the push configuration, so push stays off.</summary>
    public static void Initialize()
    {
        var applicationCode = RuntimeConfiguration.PushvaneApplicationCode;
        var senderId = RuntimeConfiguration.PushvaneFcmSenderId;
        if (string.IsNullOrEmpty(applicationCode) || string.IsNullOrEmpty(senderId))
            return;
        PushvaneService.SetApplicationCode(applicationCode);
        PushvaneService.SetSenderId(senderId);
        instance = PushvaneService.sceneObject.AddComponent<PushvaneManager>();
        PushvaneService.registered += instance.OnRegisteredForPushNotifications;
        PushvaneService.registrationFailed += instance.OnFailedToRegisteredForPushNotifications;
        PushvaneService.notificationReceived += instance.OnPushNotificationsReceived;
        PushvaneService.applicationBadgeNumber = 0;
        PushvaneService.RegisterForPushNotifications();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            PushvaneService.applicationBadgeNumber = 0;
    }

    // A manager that is gone must not be called by the service's later events, nor stay as the one in use.
    protected override void OnDestroy()
    {
        PushvaneService.registered -= OnRegisteredForPushNotifications;
        PushvaneService.registrationFailed -= OnFailedToRegisteredForPushNotifications;
        PushvaneService.notificationReceived -= OnPushNotificationsReceived;
        if (instance == this)
            instance = null;
    }

    // The device token identifies the device to the push service; it is not written out.
    public void OnRegisteredForPushNotifications(string token)
    {
        Log.Info("registered for push notifications");
        PushvaneService.GetTags(OnTags);
    }

    public void OnFailedToRegisteredForPushNotifications(string error) =>
        Log.Info("push registration failed: " + error);

    public void OnPushNotificationsReceived(string payload) => Log.Info("push received: " + payload);

    /// <summary>Subscribes to news and event pushes as the options say; nothing while push is off.</summary>
    public static void SendListTag(bool pushNewsEnabled, bool pushEventEnabled)
    {
        if (!instance)
            return;
        PushvaneService.SetListTag(TAG, Channels(pushNewsEnabled, pushEventEnabled));
    }

    // A new device subscribes to both channels; the options then follow the tag.
    private static void OnTags(Dictionary<string, object> tags, string error)
    {
        List<string> channels;
        // An answer that carries no tags, or a tag of another shape, is read as a device without the tag.
        if (tags != null && tags.TryGetValue(TAG, out var value) && value is IEnumerable<string> listed)
            channels = [.. listed];
        else
        {
            channels = Channels(true, true);
            PushvaneService.SetListTag(TAG, channels);
        }
        GameConfig.System.pushNewsEnabled = false;
        GameConfig.System.pushEventEnabled = false;
        foreach (var channel in channels)
        {
            if (channel == ANNOUNCEMENT)
                GameConfig.System.pushNewsEnabled = true;
            else if (channel == EVENT)
                GameConfig.System.pushEventEnabled = true;
        }
    }

    private static List<string> Channels(bool news, bool events)
    {
        var channels = new List<string>();
        if (news)
            channels.Add(ANNOUNCEMENT);
        if (events)
            channels.Add(EVENT);
        return channels;
    }
}
