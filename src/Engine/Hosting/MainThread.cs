using System.Collections.Concurrent;
using System.Diagnostics;

namespace Engine;

/// <summary>
/// Work handed to the frame loop from other threads (request completions, loaded files), run early in the next frame.
/// A request sent while that work runs (the next of a queue of requests, say) is answered within the same frame when
/// its answer comes within the frame's wait for answers: a chain of requests to a near server then costs one frame,
/// not one a request.
/// </summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Queue = new();
    private static readonly ConcurrentQueue<Action> Answers = new();
    private static readonly SemaphoreSlim AnswerCame = new(0);

    [KeptAcrossHosts("requests in flight may outlive the host that began them")]
    private static int awaited;

    /// <summary>Queues <paramref name="work"/> to run on the main thread at the next frame's start; safe from any thread.</summary>
    public static void Post(Action work) => Queue.Enqueue(work);

    internal static bool hasWork => !Queue.IsEmpty || !Answers.IsEmpty;

    /// <summary>True while the frame's queued work runs.</summary>
    internal static bool isDraining { get; private set; }

    /// <summary>
    /// The longest real time a frame's start waits for the answers of requests sent from its queued work; those
    /// that take longer come in a later frame.
    /// </summary>
    internal static TimeSpan answerWait { get; set; }

    /// <summary>Marks a request sent from the frame's queued work; its answer comes through <see cref="PostAnswer"/>.</summary>
    internal static void AwaitAnswer() => Interlocked.Increment(ref awaited);

    /// <summary>Queues the answer of a request marked by <see cref="AwaitAnswer"/>; safe from any thread.</summary>
    internal static void PostAnswer(Action work) => Answers.Enqueue(work);

    /// <summary>Ends the mark of <see cref="AwaitAnswer"/>, after its answer (if any) was posted.</summary>
    internal static void AnswerEnded()
    {
        Interlocked.Decrement(ref awaited);
        AnswerCame.Release();
    }

    /// <summary>
    /// Runs what was queued before the call; work queued meanwhile waits for the next frame, but for the answers of
    /// requests sent from it, which run as they come until <see cref="answerWait"/> has passed.
    /// </summary>
    internal static void Drain()
    {
        isDraining = true;
        try
        {
            // Answers that came too late for the frame that waited for them were due before anything queued since.
            RunAnswers();
            var pending = Queue.Count;
            for (var i = 0; i < pending && Queue.TryDequeue(out var work); i++)
                Run(work);
            RunAnswers();
            var started = Stopwatch.GetTimestamp();
            while (Volatile.Read(ref awaited) > 0)
            {
                var left = answerWait - Stopwatch.GetElapsedTime(started);
                if (left <= TimeSpan.Zero)
                    break;
                AnswerCame.Wait(left);
                RunAnswers();
            }
        }
        finally
        {
            isDraining = false;
        }
    }

    internal static void Reset()
    {
        Queue.Clear();
        Answers.Clear();
        isDraining = false;
        answerWait = TimeSpan.Zero;
    }

    private static void RunAnswers()
    {
        while (Answers.TryDequeue(out var answer))
            Run(answer);
    }

    private static void Run(Action work)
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
