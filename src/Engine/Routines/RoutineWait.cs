namespace Engine;

/// <summary>
/// Something a routine can yield to pause. A wait holds no per-use state, so one instance may be shared by any
/// number of routines at once: <see cref="Begin"/> returns a mark that the routine keeps and hands back to <see cref="IsOver"/>.
/// </summary>
public abstract class RoutineWait
{
    /// <summary>Called when a routine yields this wait; the result is kept by the routine.</summary>
    protected internal abstract double Begin();

    /// <summary>Asked once per frame (at the routine's stage) whether the routine may go on.</summary>
    protected internal abstract bool IsOver(double mark);

    /// <summary>True for waits that resume at the end of the frame instead of the routine stage.</summary>
    protected internal virtual bool resumesAtFrameEnd => false;
}
