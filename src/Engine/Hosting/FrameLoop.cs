namespace Engine;

/// <summary>
/// One frame, in order: queued main-thread work and input, scene operations, fixed steps (each: starts, fixed
/// updates, fixed-step systems), starts, updates, routines, animation, late updates, drawing, frame-end routines,
/// then deferred destruction. Time values are set once at the start and stay constant for the frame.
/// </summary>
internal static class FrameLoop
{
    // Keeps 1/60 steps at 60 Hz from drifting into an extra or a missing step through rounding.
    private const double StepTolerance = 1e-6;

    /// <summary>
    /// The most fixed steps one frame runs. A frame that falls further behind drops the rest of its time instead of
    /// catching up, so one slow frame never makes the next one slower. Eight covers the developer tools' fastest play
    /// speed at half the frame rate.
    /// </summary>
    internal const int MaxFixedStepsPerFrame = 8;

    private static readonly Dictionary<FrameStage, List<Action>> Hooks = [];
    private static double fixedAccumulator;
    private static double scaledTime;
    private static double unscaledTime;
    private static double fixedTime;

    /// <summary>Fixed steps run since start-up.</summary>
    internal static long fixedStepCount { get; private set; }

    /// <summary>Fixed steps run in the current frame.</summary>
    internal static int fixedStepsThisFrame { get; private set; }

    internal static void AddHook(FrameStage stage, Action hook)
    {
        if (!Hooks.TryGetValue(stage, out var list))
            Hooks[stage] = list = [];
        list.Add(hook);
    }

    internal static void RemoveHook(FrameStage stage, Action hook)
    {
        if (Hooks.TryGetValue(stage, out var list))
            list.Remove(hook);
    }

    /// <summary>Runs one frame of <paramref name="delta"/> real seconds (clamped to the maximum), drawn or not.</summary>
    internal static void Run(float delta, bool draw = true)
    {
        BeginFrameTime(delta);
        MainThread.Drain();
        Input.BeginFrame();
        RunHooks(FrameStage.Input);
        Scenes.RunQueued();
        Lifecycle.RunPendingStarts();
        RunFixedSteps();
        Lifecycle.RunPendingStarts();
        Lifecycle.RunUpdates();
        RunHooks(FrameStage.Update);
        Routines.Resume(frameEnd: false);
        RunHooks(FrameStage.Animation);
        Lifecycle.RunLateUpdates();
        RunHooks(FrameStage.LateUpdate);
        if (draw)
            RunHooks(FrameStage.Draw);
        Routines.Resume(frameEnd: true);
        RunHooks(FrameStage.FrameEnd);
        Input.EndFrame(fixedStepsThisFrame > 0);
        DestroyQueue.Flush();
    }

    internal static void Reset()
    {
        Hooks.Clear();
        fixedAccumulator = scaledTime = unscaledTime = fixedTime = 0d;
        fixedStepCount = 0;
        fixedStepsThisFrame = 0;
    }

    private static void BeginFrameTime(float delta)
    {
        var clamped = Math.Clamp(delta, 0f, Time.maximumDeltaTime);
        var scaled = clamped * Time.timeScale;
        scaledTime += scaled;
        unscaledTime += clamped;
        Time.frameCount++;
        Time.unscaledDeltaTime = clamped;
        Time.deltaTime = scaled;
        Time.time = (float)scaledTime;
        Time.unscaledTime = (float)unscaledTime;
        fixedAccumulator += scaled;
    }

    private static void RunFixedSteps()
    {
        fixedStepsThisFrame = 0;
        var step = Time.fixedDeltaTime;
        if (step <= 0f)
            return;
        var frameDelta = Time.deltaTime;
        var frameTime = Time.time;
        while (fixedAccumulator + StepTolerance >= step)
        {
            if (fixedStepsThisFrame == MaxFixedStepsPerFrame)
            {
                fixedAccumulator = 0d;
                break;
            }
            fixedAccumulator -= step;
            fixedTime += step;
            Time.fixedTime = (float)fixedTime;
            Time.deltaTime = step;
            Time.time = (float)fixedTime;
            Time.inFixedTimeStep = true;
            Lifecycle.RunPendingStarts();
            Lifecycle.RunFixedUpdates();
            RunHooks(FrameStage.FixedStep);
            Time.inFixedTimeStep = false;
            fixedStepCount++;
            fixedStepsThisFrame++;
        }
        if (fixedAccumulator < 0d)
            fixedAccumulator = 0d;
        Time.deltaTime = frameDelta;
        Time.time = frameTime;
    }

    private static void RunHooks(FrameStage stage)
    {
        if (!Hooks.TryGetValue(stage, out var list))
            return;
        for (var i = 0; i < list.Count; i++)
        {
            try
            {
                list[i]();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
