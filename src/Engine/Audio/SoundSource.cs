namespace Engine.Audio;

/// <summary>
/// Plays a clip into the mix. A source that is asked to play reports playing at once, also while its start is delayed
/// or scheduled; it stops at the clip's end unless it loops, and when it is disabled or destroyed.
/// </summary>
public sealed class SoundSource : Behaviour
{
    public SoundClip? clip;

    /// <summary>Linear gain, 0 to 1.</summary>
    public float volume = 1f;

    /// <summary>Playback rate: 2 plays twice as fast and an octave higher. 0 holds the sound still.</summary>
    public float pitch = 1f;

    /// <summary>-1 full left, 0 centre, 1 full right.</summary>
    public float pan;

    public bool loop;

    public bool mute;

    /// <summary>0 is the most important; nothing here drops sources by it, the sound player does.</summary>
    public int priority = 128;

    public bool playOnEnable = true;

    public MixerGroup? group;

    // Play state, shared with the mixing thread under the engine's lock.
    internal double position;
    internal long startFrame;
    internal bool playing;
    internal bool paused;

    /// <summary>True from a play request until the clip ends or the source stops, delayed starts included.</summary>
    public bool isPlaying => playing && !paused;

    /// <summary>The play position in frames of the clip.</summary>
    public int frame
    {
        get => (int)position;
        set
        {
            lock (MixEngine.Gate)
                position = Math.Clamp(value, 0, clip?.frames ?? 0);
        }
    }

    /// <summary>The play position in seconds.</summary>
    public float time
    {
        get => clip is null ? 0f : (float)(position / clip.rate);
        set => frame = clip is null ? 0 : (int)(value * clip.rate);
    }

    /// <summary>Plays from <see cref="frame"/> now.</summary>
    public void Play() => PlayAtFrame(MixEngine.frameClock);

    /// <summary>Plays after <paramref name="delay"/> seconds of mixed sound.</summary>
    public void PlayAfter(float delay) =>
        PlayAtFrame(MixEngine.frameClock + (long)(Math.Max(0f, delay) * MixEngine.sampleRate));

    /// <summary>Plays when <see cref="SoundOutput.clock"/> reaches <paramref name="clockSeconds"/>; a time passed plays now.</summary>
    public void PlayAt(double clockSeconds) =>
        PlayAtFrame(Math.Max(MixEngine.frameClock, (long)Math.Round(clockSeconds * MixEngine.sampleRate)));

    public void Stop()
    {
        lock (MixEngine.Gate)
        {
            playing = false;
            paused = false;
            position = 0d;
            MixEngine.Remove(this);
        }
    }

    public void Pause()
    {
        lock (MixEngine.Gate)
            paused = playing;
    }

    public void Resume()
    {
        lock (MixEngine.Gate)
            paused = false;
    }

    private void PlayAtFrame(long frame)
    {
        if (clip is null)
        {
            Log.Warning($"The sound source \"{name}\" has no clip to play.", this);
            return;
        }
        lock (MixEngine.Gate)
        {
            if (position >= clip.frames)
                position = 0d;
            startFrame = frame;
            playing = true;
            paused = false;
            MixEngine.Add(this);
        }
    }

    protected override void OnEnable()
    {
        if (playOnEnable && clip is not null && !playing)
            Play();
    }

    protected override void OnDisable() => Stop();
}
