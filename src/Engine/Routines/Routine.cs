using System.Collections;

namespace Engine;

/// <summary>
/// A running routine: an iterator stepped by the frame loop. It may yield null (one frame), a <see cref="RoutineWait"/>,
/// an <see cref="IWaitCondition"/>, another <see cref="Routine"/> (waits for it to end) or an iterator (runs it
/// nested). Yielding a routine also makes it an <see cref="IWaitCondition"/> for others.
/// </summary>
public sealed class Routine : IWaitCondition
{
    private readonly Stack<IEnumerator> stack = new();
    private object? waitingOn;
    private double waitMark;

    internal Routine(Behaviour? owner, IEnumerator body)
    {
        this.owner = owner;
        stack.Push(body);
    }

    /// <summary>The behaviour that started the routine, or null for one run by the engine.</summary>
    public Behaviour? owner { get; }

    /// <summary>True once the routine has run to its end, failed or been stopped.</summary>
    public bool isDone { get; private set; }

    bool IWaitCondition.keepWaiting => !isDone;

    /// <summary>Raised once when the routine ends for any reason.</summary>
    public event Action<Routine>? finished;

    /// <summary>Stops the routine; it will not resume. Stopping a finished routine does nothing.</summary>
    public void Stop()
    {
        if (isDone)
            return;
        Finish();
    }

    /// <summary>True when the routine is waiting for the end of the frame.</summary>
    internal bool waitsForFrameEnd => waitingOn is RoutineWait { resumesAtFrameEnd: true };

    /// <summary>True when whatever the routine yielded no longer holds it.</summary>
    internal bool CanResume() =>
        waitingOn switch
        {
            null => true,
            RoutineWait wait => wait.IsOver(waitMark),
            IWaitCondition condition => !condition.keepWaiting,
            _ => true,
        };

    /// <summary>The frame in which the routine last ran; it resumes no earlier than the next one.</summary>
    internal int lastStepFrame { get; private set; } = -1;

    /// <summary>Runs the routine until it next yields something that pauses it, or ends.</summary>
    internal void Step()
    {
        lastStepFrame = Time.frameCount;
        while (!isDone)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, owner);
                Finish();
                return;
            }
            // The body may have stopped its own routine, as a finish that stops every routine of its owner does.
            if (isDone)
                return;
            if (!moved)
            {
                stack.Pop();
                if (stack.Count == 0)
                {
                    Finish();
                    return;
                }
                continue;
            }
            if (Accept(top.Current))
                return;
        }
    }

    /// <summary>Takes what the routine yielded; returns true when it pauses the routine.</summary>
    private bool Accept(object? yielded)
    {
        waitingOn = null;
        switch (yielded)
        {
            case IEnumerator nested:
                stack.Push(nested);
                return false;
            case RoutineWait wait:
                waitingOn = wait;
                waitMark = wait.Begin();
                return true;
            default:
                waitingOn = yielded;
                return true;
        }
    }

    private void Finish()
    {
        isDone = true;
        waitingOn = null;
        stack.Clear();
        Routines.Forget(this);
        finished?.Invoke(this);
    }
}
