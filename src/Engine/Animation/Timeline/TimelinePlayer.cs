namespace Engine;

/// <summary>
/// Plays a timeline on the game clock. Each frame the playhead moves on, clips it left are stopped, clips it entered
/// are started, and every clip under it is processed. Setting <see cref="time"/> jumps: clips are started and
/// stopped for where the playhead is, not for what it skipped. Scene objects that clip assets name are found in
/// <see cref="references"/>.
/// </summary>
public sealed class TimelinePlayer : Behaviour
{
    private readonly List<(TimelineClip clip, TimelineClipBehaviour behaviour)> made = [];
    private readonly HashSet<TimelineClip> active = new(ReferenceEqualityComparer.Instance);

    public TimelineAsset? timeline;

    public bool playOnStart = true;

    /// <summary>Objects by name, for clip assets that refer into the scene.</summary>
    public Dictionary<string, EngineObject> references = new(StringComparer.Ordinal);

    public float time { get; set; }

    public bool isPlaying { get; private set; }

    public float duration => timeline?.duration ?? 0f;

    public T? Resolve<T>(string key)
        where T : EngineObject => references.TryGetValue(key, out var found) ? found as T : null;

    public void Play()
    {
        if (made.Count == 0)
            Build();
        isPlaying = true;
    }

    /// <summary>Holds the playhead; the clips under it are told they stopped.</summary>
    public void Pause()
    {
        isPlaying = false;
        StopAll();
    }

    public void Stop()
    {
        isPlaying = false;
        StopAll();
        time = 0f;
    }

    /// <summary>Moves the playhead by <paramref name="deltaTime"/> and runs the clips, as a frame does.</summary>
    public void Advance(float deltaTime)
    {
        if (!isPlaying || timeline is null)
            return;
        time += deltaTime;
        if (time >= duration)
        {
            if (timeline.loop && duration > 0f)
                time %= duration;
            else
                time = duration;
        }
        Evaluate();
        if (!timeline.loop && time >= duration && active.Count == 0)
            isPlaying = false;
    }

    protected override void Start()
    {
        if (playOnStart && timeline is not null)
            Play();
    }

    protected override void Update() => Advance(Time.deltaTime);

    protected override void OnDestroy() => Release();

    private void Release()
    {
        foreach (var (_, behaviour) in made)
            behaviour.OnReleased();
        made.Clear();
        active.Clear();
    }

    private void Build()
    {
        Release();
        if (timeline is null)
            return;
        foreach (var clip in timeline.clips)
            if (clip.asset is { } asset)
                made.Add((clip, asset.CreateBehaviour(this)));
    }

    private void Evaluate()
    {
        // A behaviour may move the playhead; each clip then answers for the time it finds.
        foreach (var (clip, behaviour) in made)
        {
            var inside = time >= clip.start && time < clip.end;
            if (!inside && active.Remove(clip))
                behaviour.OnClipStop(this);
        }
        foreach (var (clip, behaviour) in made)
        {
            var inside = time >= clip.start && time < clip.end;
            if (!inside)
                continue;
            if (active.Add(clip))
                behaviour.OnClipStart(this);
            behaviour.ProcessFrame(this);
        }
    }

    private void StopAll()
    {
        foreach (var (clip, behaviour) in made)
            if (active.Remove(clip))
                behaviour.OnClipStop(this);
    }
}
