using System.Diagnostics;

namespace Engine;

/// <summary>
/// Drives the engine: the window loop and the scenario runner both call <see cref="RunFrame"/>. One host exists at a
/// time; disposing it destroys every scene and resets the engine's state.
/// With virtual time, the clock moves only by the deltas given to <see cref="RunFrame"/>, and stands still while real
/// I/O is pending: the frame waits (in real time) until the I/O is done, so the game sees replies at the same time on every run.
/// </summary>
public sealed class EngineHost : IDisposable
{
    /// <summary>The game's frame rate, whatever the monitor.</summary>
    public const float FrameRate = 60f;

    /// <summary>The length of one game frame.</summary>
    public const float FrameDelta = 1f / FrameRate;

    private static readonly TimeSpan IoPollInterval = TimeSpan.FromMilliseconds(1);

    private readonly VirtualClock? virtualClock;
    private long lastFrameStart;
    private bool paused;
    private bool disposed;

    /// <summary>Starts the engine. With <paramref name="virtualTime"/> the clock is virtual, else the system's.</summary>
    public EngineHost(bool virtualTime)
    {
        if (current is not null)
            throw new InvalidOperationException("An engine host is already running.");
        ResetEngine();
        virtualClock = virtualTime ? new VirtualClock() : null;
        Time.Clock = virtualClock ?? (IEngineClock)new SystemClock();
        current = this;
    }

    /// <summary>The running host, or null.</summary>
    [KeptAcrossHosts("the host itself sets and clears it")]
    public static EngineHost? current { get; private set; }

    /// <summary>True when time is virtual.</summary>
    public bool virtualTime => virtualClock is not null;

    /// <summary>
    /// Set by the scenario runner: returns true while real I/O outside the engine is pending. The engine's own requests
    /// count without it.
    /// </summary>
    public Func<bool>? ioPending { get; set; }

    /// <summary>
    /// Whether frames draw. Off, a frame runs everything but its drawing stage: for runs that look at nothing, which
    /// turn it on again for a frame whose picture they read.
    /// </summary>
    public bool drawsFrames { get; set; } = true;

    /// <summary>Longest real wait for pending I/O before a frame runs anyway (with a warning).</summary>
    public TimeSpan ioWaitLimit { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Registers a system to run at a stage of every frame, after the behaviours of that stage.</summary>
    public static void AddFrameHook(FrameStage stage, Action hook) => FrameLoop.AddHook(stage, hook);

    public static void RemoveFrameHook(FrameStage stage, Action hook) => FrameLoop.RemoveHook(stage, hook);

    /// <summary>Runs one frame. <paramref name="deltaSeconds"/> is the real time since the last frame (clamped when long).</summary>
    public void RunFrame(float deltaSeconds = FrameDelta)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (virtualClock is not null)
        {
            WaitForIo();
            PaceWhileSilent();
            virtualClock.BeginFrame(Math.Clamp(deltaSeconds, 0f, Time.maximumDeltaTime));
        }
        FrameLoop.Run(deltaSeconds, drawsFrames);
    }

    /// <summary>Sends pause or resume to every running behaviour; only a change is sent (minimise and restore).</summary>
    public void SetPaused(bool value)
    {
        if (paused == value)
            return;
        paused = value;
        Broadcast(b => b.RunPause(value));
    }

    /// <summary>Sends quit to every running behaviour and saves the settings; the program exits after this.</summary>
    public void Quit()
    {
        Broadcast(static b => b.RunQuit());
        if (DataFolders.isSet)
            Settings.Save();
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        ResetEngine();
        current = null;
    }

    private static void Broadcast(Action<Behaviour> message)
    {
        foreach (var behaviour in Scenes.FindComponents<Behaviour>(includeInactive: false).ToArray())
            if (behaviour.isActiveAndEnabled)
                message(behaviour);
    }

    private void WaitForIo()
    {
        var started = Stopwatch.GetTimestamp();
        while (IsIoPending())
        {
            if (Stopwatch.GetElapsedTime(started) > ioWaitLimit)
            {
                Log.Warning(
                    $"I/O still pending after {ioWaitLimit.TotalSeconds:0} s ({DescribePending()}); the frame runs anyway."
                );
                return;
            }
            Thread.Sleep(IoPollInterval);
        }
    }

    // While I/O waits silently, a frame takes at least its own length of real time: a stall limit then counts real
    // seconds of silence, not frames that an idle machine runs through in a moment.
    private void PaceWhileSilent()
    {
        if (PendingIo.silentCount > 0)
        {
            var left = TimeSpan.FromSeconds(FrameDelta) - Stopwatch.GetElapsedTime(lastFrameStart);
            if (left > TimeSpan.Zero)
                Thread.Sleep(left);
        }
        lastFrameStart = Stopwatch.GetTimestamp();
    }

    private bool IsIoPending() => PendingIo.count > 0 || ioPending?.Invoke() == true;

    // Which of the two holds the frame: the engine's own requests and transfers, or work outside the engine that
    // the host was told of (a program that a test run waits for, say).
    private string DescribePending()
    {
        var own = PendingIo.count;
        var outside = ioPending?.Invoke() == true;
        var parts = new List<string>();
        if (own > 0)
            parts.Add(own == 1 ? "1 request or transfer of the engine" : $"{own} requests or transfers of the engine");
        if (outside)
            parts.Add("work outside the engine");
        return parts.Count > 0 ? string.Join(" and ", parts) : "nothing any more";
    }

    private static void ResetEngine() => HostStatics.ResetAll();
}
