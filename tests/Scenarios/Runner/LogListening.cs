using Engine;

namespace Scenarios.Runner;

/// <summary>The game's log heard while a part of a scenario runs, and no longer once it ends, however it ends.</summary>
public static class LogListening
{
    public static async Task While(Action<LogMessage> heard, Func<Task> run)
    {
        Log.messageLogged += heard;
        try
        {
            await run();
        }
        finally
        {
            Log.messageLogged -= heard;
        }
    }
}
