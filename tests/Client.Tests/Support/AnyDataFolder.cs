using Engine;

namespace Client.Tests.Support;

/// <summary>
/// Gives the process a data folder of its own when no test has set one yet: whatever reads settings (a room client,
/// the payment stand-in) needs one, whichever test happens to run first.
/// </summary>
static class AnyDataFolder
{
    public static void Ensure()
    {
        if (!DataFolders.isSet)
            DataFolders.Use(Path.Combine(Path.GetTempPath(), "client-tests-" + Guid.NewGuid().ToString("N")));
    }
}
