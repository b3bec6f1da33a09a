namespace Engine;

/// <summary>The running program as the game sees it: quitting, opening addresses in the browser, its folders.</summary>
public static class Application
{
    /// <summary>True once the game asked to quit; the program's loop ends after the current frame.</summary>
    public static bool quitRequested { get; private set; }

    /// <summary>Opens an address in the system browser; set by the platform. Without one, addresses are only logged.</summary>
    public static Action<Uri>? browser { get; set; }

    /// <summary>The game's version as shown to the player and sent to the server.</summary>
    public static string version { get; set; } = "1.0.0";

    /// <summary>The folder for files that must survive; see <see cref="DataFolders"/>.</summary>
    public static string persistentDataPath => DataFolders.persistentDataPath;

    /// <summary>Asks the program to quit at the end of the frame.</summary>
    public static void Quit() => quitRequested = true;

    /// <summary>Opens an http or https address in the browser; any other kind of address is refused and logged.</summary>
    public static void OpenURL(string url)
    {
        if (
            !Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        )
        {
            Log.Warning($"Not opening \"{url}\": only http and https addresses open in the browser.");
            return;
        }
        if (browser is null)
            Log.Info($"Would open {uri} in the browser.");
        else
            browser(uri);
    }

    internal static void Reset() => quitRequested = false;
}
