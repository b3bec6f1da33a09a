using Engine;

/// <summary>
/// The attribution service of a desktop build. It sends nothing anywhere: a started service writes each event to
/// the local log (its own chatter can be suppressed), and events before the start are dropped as the real service would. The app token is never
/// written out.
/// </summary>
public static class TrackvaneService
{
    private static TrackvaneConfig config;

    /// <summary>Raised for each event the started service takes.</summary>
    public static event Action<TrackvaneEvent> eventTracked;

    public static bool started => config != null;

    public static void Start(TrackvaneConfig startConfig)
    {
        config = startConfig;
        if (!startConfig.logSuppressed)
            Log.Info("attribution started (environment " + startConfig.environment + ")");
    }

    public static void TrackEvent(TrackvaneEvent trackEvent)
    {
        // An event sent before the boot has started the service, or after a reset, has no configuration to go
        // with and is dropped.
        if (config == null)
            return;
        Log.Info("attribution event " + trackEvent);
        eventTracked?.Invoke(trackEvent);
    }

    /// <summary>Forgets the start, as a new process would.</summary>
    public static void Reset() => config = null;
}
