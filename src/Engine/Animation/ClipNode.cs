namespace Engine;

/// <summary>A clip playing in an <see cref="AnimationGraph"/>: its own time, speed and end.</summary>
public sealed class ClipNode
{
    internal ClipNode(AnimationGraph graph, AnimationClip clip)
    {
        this.graph = graph;
        this.clip = clip;
        duration = clip.duration;
    }

    public AnimationGraph graph { get; }

    public AnimationClip clip { get; }

    /// <summary>Seconds played. Setting it is a seek: events between the old and new time do not fire.</summary>
    public float time { get; set; }

    /// <summary>The time the step before this one left off, for events and root motion.</summary>
    public float previousTime { get; internal set; }

    public float speed { get; set; } = 1f;

    /// <summary>Where a clip that does not loop is done.</summary>
    public float duration { get; set; }

    /// <summary>Set when a clip that does not loop reaches its duration.</summary>
    public bool isDone { get; set; }

    /// <summary>False once destroyed.</summary>
    public bool isValid { get; private set; } = true;

    public void Destroy() => isValid = false;

    internal void Advance(float dt, SceneObject root, bool fireEvents)
    {
        previousTime = time;
        time += dt * speed;
        if (fireEvents && dt > 0f)
            clip.FireEvents(root, previousTime, time, includeStart: previousTime == 0f);
        if (!clip.loop && duration > 0f && time >= duration)
            isDone = true;
    }
}
