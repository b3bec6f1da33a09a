namespace Engine;

/// <summary>
/// Keyed curves over a span of time, with events. Sampling writes every curve's value at a time into the objects
/// under an animated root; stepping from one time to the next also fires the events passed on the way.
/// </summary>
public sealed class AnimationClip : Asset
{
    /// <summary>Length in seconds; the last key of any curve when left at 0.</summary>
    public float length;

    public float frameRate = 60f;

    public bool loop;

    public List<ClipCurve> curves = [];

    public List<AnimationEvent> events = [];

    /// <summary>The clip's length, or its last key when no length was given.</summary>
    public float duration
    {
        get
        {
            if (length > 0f)
                return length;
            var last = 0f;
            foreach (var c in curves)
                if (c.curve.length > 0)
                    last = MathF.Max(last, c.curve[c.curve.length - 1].time);
            foreach (var e in events)
                last = MathF.Max(last, e.time);
            return last;
        }
    }

    public void SetCurve(string path, string property, Curve curve, Type? component = null)
    {
        var binding = new ClipBinding(path, property, component);
        curves.RemoveAll(c => c.binding == binding);
        curves.Add(new ClipCurve(binding, curve));
    }

    public void AddEvent(AnimationEvent animationEvent)
    {
        events.Add(animationEvent);
        events.Sort(static (a, b) => a.time.CompareTo(b.time));
    }

    /// <summary>The time within the clip that a playing time maps to: wrapped when looping, else held at the ends.</summary>
    public float LocalTime(float time)
    {
        var span = duration;
        if (span <= 0f)
            return 0f;
        if (!loop)
            return Math.Clamp(time, 0f, span);
        var wrapped = time % span;
        return wrapped < 0f ? wrapped + span : wrapped;
    }

    /// <summary>Writes every curve's value at <paramref name="time"/> into the objects under <paramref name="root"/>.</summary>
    public void SampleAnimation(SceneObject root, float time)
    {
        var local = LocalTime(time);
        var writes = new PropertyBinder.Pass(root);
        foreach (var c in curves)
            writes.Write(c.binding, c.curve.Evaluate(local));
        writes.End();
    }

    /// <summary>
    /// Fires the events in the playing span (<paramref name="from"/>, <paramref name="to"/>], each pass of a loop in
    /// turn, so an event on the last frame or one stepped over by a long frame fires exactly once. An event at 0
    /// fires when play starts from 0 (<paramref name="includeStart"/>).
    /// </summary>
    public void FireEvents(SceneObject root, float from, float to, bool includeStart = false)
    {
        if (events.Count == 0 || to < from)
            return;
        var span = duration;
        if (!loop || span <= 0f)
        {
            FireBetween(root, Math.Min(from, span), Math.Min(to, span), includeStart);
            return;
        }
        var pass = MathF.Floor(from / span);
        var start = from - pass * span;
        var remaining = to - from;
        var first = includeStart;
        // A bounded number of passes: a huge step fires each event once per pass it covers, up to a limit.
        for (var guard = 0; remaining > 0f && guard < MaxPassesPerStep; guard++)
        {
            var end = MathF.Min(span, start + remaining);
            FireBetween(root, start, end, first);
            remaining -= end - start;
            start = 0f;
            first = true;
        }
    }

    private const int MaxPassesPerStep = 16;

    private void FireBetween(SceneObject root, float from, float to, bool includeStart)
    {
        foreach (var e in events)
        {
            var inside = includeStart ? e.time >= from && e.time <= to : e.time > from && e.time <= to;
            if (inside)
                EventDispatcher.Send(root, e, this);
        }
    }
}
