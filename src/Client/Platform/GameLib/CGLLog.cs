using Engine;

/// <summary>The platform library's log: errors always, diagnostics only in debug builds.</summary>
public static class CGLLog
{
    // The library's records are shared with the server, so they report through this log rather than call it.
    static CGLLog() => CorvelGameLib.PluginObjectBase.diagnostics = Trace;

    /// <summary>Whether this is a development build: the engine's flag, read on first use and again by the
    /// library's initialisation.</summary>
    public static bool isDebug = Application.isDebugBuild;

    /// <summary>Reads the engine's development-build flag again.</summary>
    public static void ReadDebugFlag() => isDebug = Application.isDebugBuild;

    public static bool isDebugBuild() => isDebug;

    public static void e(string msg) => Log.Error(msg);

    public static void w(string msg) { }

    public static void i(string msg) { }

    public static void d(string msg) { }

    /// <summary>A diagnostic line, written in debug builds only. Never pass it a key, token or signed text.</summary>
    internal static void Trace(string msg)
    {
        if (isDebug)
            Log.Info(msg);
    }
}
