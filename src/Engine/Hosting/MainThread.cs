using System.Collections.Concurrent;

namespace Engine;

/// <summary>Work handed to the frame loop from other threads (request completions, loaded files), run early in the next frame.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Queue = new();

    /// <summary>Queues <paramref name="work"/> to run on the main thread at the next frame's start; safe from any thread.</summary>
    public static void Post(Action work) => Queue.Enqueue(work);

    internal static bool hasWork => !Queue.IsEmpty;

    /// <summary>Runs what was queued before the call; work queued meanwhile waits for the next frame.</summary>
    internal static void Drain()
    {
        var pending = Queue.Count;
        for (var i = 0; i < pending && Queue.TryDequeue(out var work); i++)
        {
            try
            {
                work();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    /// <summary>
    /// Drops what was queued, as a host shuts down. A bundle transfer's completion dropped here never releases what
    /// its transfer prepared; the collector frees that, which only a host ending with transfers in flight leaves it.
    /// </summary>
    internal static void Reset() => Queue.Clear();
}
