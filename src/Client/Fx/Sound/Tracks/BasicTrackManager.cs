using Engine;
using Engine.Audio;
using static SoundPlayer;

/// <summary>The tracks, the request queue and the sweep that every kind of manager shares.</summary>
public class BasicTrackManager : ISoundTrackManager
{
    public SoundTrackType Type { get; protected set; }
    public int MaxCount { get; protected set; }
    public int Mask { get; protected set; }
    public int Current { get; protected set; }
    public string Name { get; protected set; }
    public SoundTrack[] Tracks { get; protected set; } = [];
    protected readonly Queue<SoundState> queue = new();
    protected readonly List<SoundState> se_polyphony_check_list = [];
    public SoundPlayer Player { get; protected set; }
    public MixerGroup Group { get; protected set; }
    protected float attenuate = 1f;
    protected float init = 0.3f;

    public BasicTrackManager(string name, SoundTrackType type, SoundPlayer player, int count, MixerGroup group)
    {
        Name = name;
        Type = type;
        Player = player;
        MaxCount = count;
        Mask = count;
        Current = count - 1;
        Group = group;
    }

    public virtual void Initialize(SceneObject owner)
    {
        Tracks = new SoundTrack[MaxCount];
        for (var i = 0; i < MaxCount; i++)
        {
            var trackObject = new SceneObject(
                Name + string.Format(System.Globalization.CultureInfo.InvariantCulture, "Track({0})", i)
            );
            var track = trackObject.AddComponent<SoundTrack>();
            AddAudioSource(track);
            track.player = Player;
            track.track_id = i;
            if (track.source is not null)
                track.source.group = Group;
            trackObject.transform.SetParent(owner.transform, false);
            Tracks[i] = track;
        }
    }

    public virtual void AddAudioSource(SoundTrack track)
    {
        track.source = track.sceneObject.AddComponent<SoundSource>();
        track.source.playOnEnable = false;
    }

    public virtual void Destroy()
    {
        foreach (var track in Tracks)
            EngineObject.Destroy(track.sceneObject);
    }

    public virtual void PlayRequest(SoundState record, SceneObject owner) => queue.Enqueue(record);

    public virtual void Execute(float frameTime)
    {
        foreach (var track in Tracks)
            track.Execute(frameTime);
    }

    public virtual void Sweep(float frameTime)
    {
        foreach (var track in Tracks)
            if (track.CanClean())
                track.ClearState();
    }

    /// <summary>Only the voice manager keeps a waiting list; asking any other manager to queue is a caller's error.</summary>
    // A queued request to any other manager fails loudly rather than playing at once, so a caller that meant to wait
    // behind a voice finds out; the voice manager overrides this with its waiting list.
    public virtual void PlayRequestQueued(SoundState record, SceneObject owner) =>
        throw new NotImplementedException($"the {Type} track manager keeps no waiting list; only voices are queued");

    /// <summary>Tracks with a record in <c>PLAY</c> whose source is not muted.</summary>
    public int PlayingCount
    {
        get
        {
            var count = 0;
            foreach (var track in Tracks)
                if (track.state is { state: SoundStatePlayingState.PLAY } && track.source is { mute: false })
                    count++;
            return count;
        }
    }

    // The volume and stop steps that several kinds of manager offer; each kind makes public the ones it takes.
    protected void SetSystemVolumeOfTracks(float volume)
    {
        foreach (var track in Tracks)
            track.SetSystemVolume(volume);
    }

    protected void ChangeVolumeOfCurrent(float scale, float seconds, string curve)
    {
        if (Tracks[Current].state is not null)
            Tracks[Current].ChangeVolume(scale, seconds, curve);
    }

    /// <summary>Stops every track playing the clip and marks its queued requests stopped.</summary>
    protected void StopClip(string clipName)
    {
        foreach (var track in Tracks)
            if (track.ClipName == clipName)
                track.Stop();
        foreach (var record in queue)
            if (record.clip?.name == clipName)
                record.stop = true;
    }

    protected int Next(int index) => (index + 1) % Mask;

    // Scales a request by the loudness of the sounds already playing (1 for sound effects).
    protected void Attenuate(SoundState record, int playing)
    {
        record.volume *= MathF.Pow(attenuate, playing);
        record.expected_volume = record.volume;
    }
}
