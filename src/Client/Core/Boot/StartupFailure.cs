using Engine;

namespace Nemor;

/// <summary>
/// A failure before the dialogs are loaded: nothing can be shown, so the client logs it, keeps the reason for the
/// program to tell the user, and quits.
/// </summary>
public static class StartupFailure
{
    /// <summary>The first failure's message; empty while start-up has not failed.</summary>
    public static string reason { get; private set; } = "";

    public static bool failed => reason.Length > 0;

    public static void Quit(Exception e)
    {
        Log.Error(e.Message);
        if (!failed)
            reason = e.Message;
        Application.Quit();
    }

    /// <summary>Forgets the failure, as a new process starts without one (tests).</summary>
    internal static void ResetForTests() => reason = "";
}
