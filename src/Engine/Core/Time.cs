namespace Engine;

/// <summary>
/// The frame clock. Every value except <see cref="realtimeSinceStartup"/> is constant within a frame; the frame loop
/// owns the writes. During a fixed step, <see cref="deltaTime"/> reads the fixed step and <see cref="time"/> the fixed time.
/// </summary>
public static class Time
{
    /// <summary>The length of a fixed step: the game steps at 60 Hz.</summary>
    public const float DefaultFixedDeltaTime = 1f / 60f;

    /// <summary>The longest frame the game sees; a longer real frame is clamped to this.</summary>
    public const float DefaultMaximumDeltaTime = 1f / 3f;

    private static float scale = 1f;

    /// <summary>Scaled seconds since the last frame (the fixed step inside fixed updates).</summary>
    public static float deltaTime { get; internal set; }

    /// <summary>Unscaled seconds since the last frame, after clamping.</summary>
    public static float unscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since start-up, at the start of this frame.</summary>
    public static float time { get; internal set; }

    /// <summary>Unscaled seconds since start-up, at the start of this frame.</summary>
    public static float unscaledTime { get; internal set; }

    /// <summary>Scaled time of the current or last fixed step.</summary>
    public static float fixedTime { get; internal set; }

    /// <summary>The fixed step length in seconds.</summary>
    public static float fixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>The clamp applied to a long frame.</summary>
    public static float maximumDeltaTime { get; set; } = DefaultMaximumDeltaTime;

    /// <summary>Frames begun since start-up; the first frame is 1.</summary>
    public static int frameCount { get; internal set; }

    /// <summary>True while the frame loop runs fixed steps.</summary>
    public static bool inFixedTimeStep { get; internal set; }

    /// <summary>Multiplies scaled time; 0 pauses it. Negative values are taken as 0.</summary>
    public static float timeScale
    {
        get => scale;
        set => scale = value < 0f ? 0f : value;
    }

    /// <summary>Seconds since start-up from the host's clock; unlike the rest, it advances within a frame.</summary>
    public static float realtimeSinceStartup => (float)Clock.RealtimeSeconds;

    /// <summary>The same reading with double precision.</summary>
    public static double realtimeSinceStartupAsDouble => Clock.RealtimeSeconds;

    /// <summary>The host's clock. The host replaces it before the first frame.</summary>
    [KeptAcrossHosts("each host sets its own clock as it starts")]
    internal static IEngineClock Clock { get; set; } = new SystemClock();

    internal static void Reset()
    {
        deltaTime = unscaledDeltaTime = time = unscaledTime = fixedTime = 0f;
        frameCount = 0;
        scale = 1f;
        fixedDeltaTime = DefaultFixedDeltaTime;
        maximumDeltaTime = DefaultMaximumDeltaTime;
        inFixedTimeStep = false;
    }
}
