using Engine;

namespace Client.Tests.Platform;

/// <summary>A device registered with the local push service, with the channels its tag lists.</summary>
static class PushvaneTestDevice
{
    public static void Register(bool news, bool events)
    {
        var channels = new List<string>();
        if (news)
            channels.Add(PushvaneManager.ANNOUNCEMENT);
        if (events)
            channels.Add(PushvaneManager.EVENT);
        PushvaneService.SetListTag(PushvaneManager.TAG, channels);
        PushvaneManager.instance = PushvaneService.sceneObject.AddComponent<PushvaneManager>();
    }

    /// <summary>The channels of the device's tag, or null when it has none.</summary>
    public static List<string> Channels()
    {
        List<string> channels = null;
        PushvaneService.GetTags((tags, _) => channels = tags.GetValueOrDefault(PushvaneManager.TAG) as List<string>);
        return channels;
    }

    public static void Remove()
    {
        if (PushvaneManager.instance)
            EngineObject.DestroyImmediate(PushvaneManager.instance);
        PushvaneManager.instance = null;
    }
}
