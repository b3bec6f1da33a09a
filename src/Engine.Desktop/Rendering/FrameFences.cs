using Silk.NET.OpenGL;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Tells which drawn frames the device has finished. A fence goes in at the end of each drawn frame; asking
/// never waits: a frame whose fence, or the next fence after it, has not passed yet counts as still being drawn.
/// </summary>
public sealed class FrameFences(GL gl) : IDisposable
{
    // Fences pass in the order they were set, so the oldest is looked at first.
    private readonly Queue<(int frame, nint sync)> pending = new();

    /// <summary>The frame being drawn now: every frame before it has had its fence set.</summary>
    public int Current { get; private set; } = 1;

    /// <summary>The last frame the device is known to have finished (0 before any).</summary>
    public int Finished { get; private set; }

    /// <summary>
    /// The current frame's commands are all given: fences it and starts the next. The fences already passed are
    /// let go here, so that only the frames still being drawn keep one. A frame left <paramref name="fenced"/> false
    /// counts as finished once the fence of a later frame has passed, as the device works in order.
    /// </summary>
    public void EndFrame(bool fenced = true)
    {
        IsFinished(Current - 1);
        if (fenced)
            pending.Enqueue((Current, gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None)));
        Current++;
    }

    /// <summary>Whether the device has finished every frame up to <paramref name="frame"/>; never waits.</summary>
    public bool IsFinished(int frame)
    {
        while (frame > Finished && pending.TryPeek(out var oldest))
        {
            var state = gl.ClientWaitSync(oldest.sync, 0u, 0);
            if (state is not (GLEnum.AlreadySignaled or GLEnum.ConditionSatisfied))
                break;
            gl.DeleteSync(oldest.sync);
            pending.Dequeue();
            Finished = oldest.frame;
        }
        return frame <= Finished;
    }

    public void Dispose()
    {
        while (pending.TryDequeue(out var fence))
            gl.DeleteSync(fence.sync);
    }
}
