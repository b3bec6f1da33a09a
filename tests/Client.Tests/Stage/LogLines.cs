using Engine;

namespace Client.Tests.Stage;

/// <summary>Collects what the engine's log receives while an action runs.</summary>
internal static class LogLines
{
    public static List<LogMessage> During(Action action)
    {
        var lines = new List<LogMessage>();
        void Collect(LogMessage m) => lines.Add(m);
        Log.messageLogged += Collect;
        try
        {
            action();
        }
        finally
        {
            Log.messageLogged -= Collect;
        }
        return lines;
    }
}
