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

    // The requests sent from the queued work of the frame now draining, or null outside a drain.
    private static AnswerRound? round;

    /// <summary>
    /// The requests sent from one frame's queued work. Their answers run within that frame while it waits for them;
    /// once it has stopped waiting, later answers join the ordinary queue behind whatever was posted before them.
    /// </summary>
    internal sealed class AnswerRound
    {
        internal int awaited;
        internal bool open = true;
    }

    /// <summary>Queues <paramref name="work"/> to run on the main thread at the next frame's start; safe from any thread.</summary>
    public static void Post(Action work) => Queue.Enqueue(work);

    internal static bool hasWork => !Queue.IsEmpty || !Answers.IsEmpty;

    /// <summary>
    /// The longest real time a frame's start waits for the answers of requests sent from its queued work; those
    /// that take longer come in a later frame.
    /// </summary>
    internal static TimeSpan answerWait { get; set; }

    /// <summary>
    /// Marks a request sent now: from the frame's queued work it joins the frame's round, whose answers the frame
    /// waits for; elsewhere there is no round (null), and its answer comes in the next frame.
    /// </summary>
    internal static AnswerRound? AwaitAnswer()
    {
        if (round is not { } current)
            return null;
        Interlocked.Increment(ref current.awaited);
        return current;
    }

    /// <summary>
    /// Queues the outcome of a request of <paramref name="sent"/> (its answer, or its abort); safe from any thread.
    /// Outcomes of one request keep the order in which they were posted.
    /// </summary>
    internal static void PostAnswer(AnswerRound? sent, Action work)
    {
        if (sent is null)
        {
            Queue.Enqueue(work);
            return;
        }
        lock (sent)
        {
            if (sent.open)
                Answers.Enqueue(work);
            else
                Queue.Enqueue(work);
        }
    }

    /// <summary>Ends the mark of <see cref="AwaitAnswer"/>, after its answer (if any) was posted.</summary>
    internal static void AnswerEnded(AnswerRound? sent)
    {
        if (sent is null)
            return;
        Interlocked.Decrement(ref sent.awaited);
        AnswerCame.Release();
    }

    /// <summary>
    /// Runs what was queued before the call; work queued meanwhile waits for the next frame, but for the answers of
    /// requests sent from it, which run as they come until <see cref="answerWait"/> has passed.
    /// </summary>
    internal static void Drain()
    {
        var current = new AnswerRound();
        // Requests of earlier rounds that ended while no frame waited left their signals behind.
        while (AnswerCame.Wait(0)) { }
        round = current;
        try
        {
            var pending = Queue.Count;
            for (var i = 0; i < pending && Queue.TryDequeue(out var work); i++)
                Run(work);
            RunAnswers();
            var started = Stopwatch.GetTimestamp();
            while (Volatile.Read(ref current.awaited) > 0)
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
            round = null;
            lock (current)
                current.open = false;
            // What came before the round closed belongs to it; what comes after joins the queue.
            RunAnswers();
        }
    }

    internal static void Reset()
    {
        Queue.Clear();
        Answers.Clear();
        round = null;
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
