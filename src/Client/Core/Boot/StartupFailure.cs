using Engine;

namespace Nemor;

/// <summary>
/// A failure that refuses the start: one before the dialogs are loaded, when nothing can be shown, or damaged built
/// content, which no way back to the title could mend. The client logs it, keeps the reason for the program to tell
/// the user, and quits.
/// </summary>
public static class StartupFailure
{
    /// <summary>The first failure's message; empty while start-up has not failed.</summary>
    public static string reason { get; private set; } = "";

    public static bool failed => reason.Length > 0;

    /// <summary>The built content's file that the first failure found damaged; empty when it named none.</summary>
    public static string file { get; private set; } = "";

    public static void Quit(Exception e)
    {
        // A damaged built-in bundle is logged as the file it is, with what mends it, since its failure's own words may
        // not name it.
        if (DamagedContentFile(e) is { } damaged)
            Log.Error(DamagedContent(damaged) + ".", e);
        else
            Log.Error(Reason(e));
        if (!failed)
        {
            reason = Reason(e);
            file = DamagedContentFile(e) ?? "";
        }
        Application.Quit();
    }

    /// <summary>What the player is told: a built-in bundle that does not read is named as the file it is, with what
    /// mends it, rather than by the failure's own words.</summary>
    public static string Reason(Exception e) =>
        DamagedContentFile(e) is { } file ? DamagedContent(file) : UnusableBundle(e) ?? e.Message;

    /// <summary>A downloaded bundle that came without usable content carries no words of its own: it is told by the
    /// bundle and the address it came from.</summary>
    private static string? UnusableBundle(Exception e) =>
        e switch
        {
            AssetBundleComponent.UnknownErrorException unknown =>
                $"The bundle {unknown.identifier} from {unknown.url} could not be used",
            AssetBundleComponent.LoadErrorException load =>
                $"The objects of bundle {load.identifier} from {load.url} could not be loaded",
            _ => null,
        };

    /// <summary>The built content's file that a failed bundle load read, or null when it read none (a download).</summary>
    public static string? DamagedContentFile(Exception e)
    {
        var url = e switch
        {
            AssetBundleComponent.UnknownErrorException unknown => unknown.url,
            AssetBundleComponent.LoadErrorException load => load.url,
            AssetBundleComponent.HttpErrorException http => http.url,
            AssetBundleComponent.NetworkErrorException network => network.url,
            _ => null,
        };
        if (url is null || !Uri.TryCreate(url, UriKind.Absolute, out var address) || !address.IsFile)
            return null;
        return address.LocalPath;
    }

    /// <summary>What the terminal and the log say of a file of the built content that did not read: missing when it
    /// is not there at all, else damaged.</summary>
    public static string DamagedContent(string file) =>
        $"The content file {file} is {(File.Exists(file) ? "damaged" : "missing")}; build the content again with "
        + "scripts/content build, or point --content at a whole build";

    /// <summary>What the game's own dialog says of it, in the game's language: the file by its name, which the
    /// dialog has room for (the terminal and the log give the whole path), missing or damaged as it is.</summary>
    public static string DamagedContentInGame(string file) =>
        $"コンテンツのファイル {Path.GetFileName(file)} が{(File.Exists(file) ? "壊れています" : "見つかりません")}。"
        + "コンテンツをビルドし直してください（scripts/content build）。";

    /// <summary>Forgets the failure, as a new process starts without one (tests).</summary>
    internal static void ResetForTests()
    {
        reason = "";
        file = "";
    }
}
