/// <summary>The wrapper of the push-notification service.</summary>
public static partial class PushvaneManager
{
    /// <summary>The tag list that selects which pushes this device receives.</summary>
    public const string ChannelsTag = "Parse Channels";

    public const string AnnouncementChannel = "ANNOUNCEMENT";
    public const string EventChannel = "EVENT";

    /// <summary>Sets a tag list of the push service; null where the device has no push service.</summary>
    public static Action<string, string[]> setListTag;

    /// <summary>Subscribes to news and event pushes as the options say; nothing without a push service.</summary>
    public static void SendListTag(bool pushNewsEnabled, bool pushEventEnabled)
    {
        if (setListTag == null)
            return;
        var channels = new List<string>();
        if (pushNewsEnabled)
            channels.Add(AnnouncementChannel);
        if (pushEventEnabled)
            channels.Add(EventChannel);
        setListTag(ChannelsTag, channels.ToArray());
    }
}
