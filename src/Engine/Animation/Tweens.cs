namespace Engine;

/// <summary>
/// Starts and manages tweens: of a plain value, a position, a scale, Euler angles, an alpha or a colour. Each has
/// an id to cancel, pause or resume it by. They step after the behaviours' updates.
/// </summary>
public static class Tweens
{
    private static readonly List<Tween> running = [];
    private static readonly Action stepAll = StepAll;
    private static EngineHost? installedOn;

    [KeptAcrossHosts("a stale handle of a finished host must never name a new tween")]
    private static int nextId = 1;

    public static int runningCount => running.Count;

    /// <summary>
    /// A value from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onUpdate"/> each step;
    /// bound to <paramref name="target"/> when one is given.
    /// </summary>
    public static Tween Value(
        float from,
        float to,
        float duration,
        Action<float> onUpdate,
        EngineObject? target = null
    ) => Start(duration, () => from, onUpdate, to, target);

    public static Tween Move(Transform transform, Vector3 to, float duration) =>
        Vector(() => transform.position, v => transform.position = v, to, duration, transform);

    public static Tween MoveLocal(Transform transform, Vector3 to, float duration) =>
        Vector(() => transform.localPosition, v => transform.localPosition = v, to, duration, transform);

    public static Tween Scale(Transform transform, Vector3 to, float duration) =>
        Vector(() => transform.localScale, v => transform.localScale = v, to, duration, transform);

    /// <summary>Turns through the Euler angles given, not the shortest way: 0 to 360 is a full turn.</summary>
    public static Tween RotateEuler(Transform transform, Vector3 toEuler, float duration) =>
        Vector(() => transform.localEulerAngles, v => transform.localEulerAngles = v, toEuler, duration, transform);

    public static Tween Alpha(
        Func<float> read,
        Action<float> write,
        float to,
        float duration,
        EngineObject? target = null
    ) => Start(duration, read, write, to, target);

    public static Tween Color(
        Func<Color> read,
        Action<Color> write,
        Color to,
        float duration,
        EngineObject? target = null
    )
    {
        var from = default(Color);
        return Start(
            duration,
            () =>
            {
                from = read();
                return 0f;
            },
            t => write(Engine.Color.LerpUnclamped(from, to, t)),
            1f,
            target
        );
    }

    /// <summary>A vector from its value when the delay ends to <paramref name="to"/>.</summary>
    public static Tween Vector(
        Func<Vector3> read,
        Action<Vector3> write,
        Vector3 to,
        float duration,
        EngineObject? target = null
    )
    {
        var from = Vector3.zero;
        return Start(
            duration,
            () =>
            {
                from = read();
                return 0f;
            },
            t => write(Vector3.LerpUnclamped(from, to, t)),
            1f,
            target
        );
    }

    public static bool Cancel(int id)
    {
        var tween = running.Find(t => t.id == id);
        tween?.Cancel();
        return running.RemoveAll(t => t.id == id) > 0;
    }

    /// <summary>Cancels every tween of a target.</summary>
    public static int CancelAll(EngineObject target)
    {
        foreach (var tween in running)
            if (ReferenceEquals(tween.target, target))
                tween.Cancel();
        return running.RemoveAll(t => ReferenceEquals(t.target, target));
    }

    public static void Pause(int id) => SetPaused(id, true);

    public static void Resume(int id) => SetPaused(id, false);

    public static bool IsRunning(int id) => running.Exists(t => t.id == id && !t.isDone);

    private static void SetPaused(int id, bool paused)
    {
        foreach (var tween in running)
            if (tween.id == id)
                tween.isPaused = paused;
    }

    private static Tween Start(
        float duration,
        Func<float> readStart,
        Action<float> apply,
        float end,
        EngineObject? target
    )
    {
        Install();
        var tween = new Tween(nextId++, MathF.Max(0f, duration), readStart, apply, target) { end = end };
        running.Add(tween);
        return tween;
    }

    internal static void Reset()
    {
        installedOn = null;
        running.Clear();
    }

    private static void Install()
    {
        var host = EngineHost.current;
        if (host is null || ReferenceEquals(host, installedOn))
            return;
        installedOn = host;
        EngineHost.AddFrameHook(FrameStage.Update, stepAll);
    }

    private static void StepAll()
    {
        foreach (var tween in running.ToArray())
            tween.Step(tween.unscaled ? Time.unscaledDeltaTime : Time.deltaTime);
        running.RemoveAll(static t => t.isDone);
    }
}
