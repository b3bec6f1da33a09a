namespace Engine;

/// <summary>
/// One running change of a value over time. It waits <see cref="delay"/> seconds, then reads its start value
/// (so a tween queued behind another starts where that one ended), runs for its duration (linear unless eased),
/// and repeats <see cref="repeat"/> more times (-1: for ever). Tweens of a destroyed target end quietly.
/// </summary>
public sealed class Tween
{
    private const float EndTolerance = 1e-4f;

    private readonly Func<float> readStart;
    private readonly Action<float> apply;
    private float start;
    private bool begun;
    private float waited;
    private float elapsed;

    internal Tween(int id, float duration, Func<float> readStart, Action<float> apply, EngineObject? target)
    {
        this.id = id;
        this.duration = duration;
        this.readStart = readStart;
        this.apply = apply;
        this.target = target;
    }

    public int id { get; }

    public float duration { get; }

    public EngineObject? target { get; }

    /// <summary>The value at the end; <see cref="Tweens"/> sets it from the call.</summary>
    public float end { get; internal set; } = 1f;

    public float delay { get; private set; }

    public int repeat { get; private set; }

    public bool isPaused { get; internal set; }

    public bool isDone { get; private set; }

    /// <summary>Maps the linear fraction of the run to the fraction applied; linear when unset.</summary>
    public Func<float, float>? ease { get; private set; }

    /// <summary>Runs on the game clock, or on the real clock with <see cref="SetUnscaled"/>.</summary>
    public bool unscaled { get; private set; }

    public event Action? completed;

    public Tween SetDelay(float seconds)
    {
        delay = MathF.Max(0f, seconds);
        return this;
    }

    public Tween SetRepeat(int times)
    {
        repeat = times;
        return this;
    }

    public Tween SetEase(Func<float, float> curve)
    {
        ease = curve;
        return this;
    }

    public Tween SetUnscaled(bool value = true)
    {
        unscaled = value;
        return this;
    }

    /// <summary>Starts the run part-way: the first step continues from <paramref name="seconds"/> into it.</summary>
    public Tween SetElapsed(float seconds)
    {
        elapsed = MathF.Max(0f, seconds);
        return this;
    }

    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    internal void Cancel() => isDone = true;

    internal void Step(float dt)
    {
        if (isDone || isPaused)
            return;
        if (target is not null && !target)
        {
            isDone = true;
            return;
        }
        if (waited < delay)
        {
            waited += dt;
            if (waited < delay)
                return;
            dt = waited - delay;
        }
        if (!begun)
        {
            begun = true;
            start = readStart();
        }
        elapsed += dt;
        while (duration > 0f && elapsed >= duration && repeat != 0)
        {
            elapsed -= duration;
            if (repeat > 0)
                repeat--;
        }
        // Frame steps that add up to the duration in floats may fall a hair short of it.
        var t = duration > 0f && elapsed < duration - EndTolerance ? Math.Clamp(elapsed / duration, 0f, 1f) : 1f;
        var k = ease?.Invoke(t) ?? t;
        apply(start + (end - start) * k);
        if (t < 1f)
            return;
        // A run that ended within the tolerance still has repeats to go: the next one starts now.
        if (repeat != 0)
        {
            elapsed = MathF.Max(0f, elapsed - duration);
            if (repeat > 0)
                repeat--;
            return;
        }
        isDone = true;
        completed?.Invoke();
    }
}
