using Engine.Audio;

namespace Engine.Video;

/// <summary>
/// Plays a movie file (JPEG frames and plain PCM sound) into <see cref="targetTexture"/>, with its sound through the
/// source set by <see cref="SetTargetAudioSource"/>. The picture follows the sound while the sound plays, else the
/// real frame time. At the end of the movie, or when the file is missing or damaged (logged as a warning), it stops and
/// raises <see cref="loopPointReached"/> on the next update.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    /// <summary>The movie file's path.</summary>
    public string url = "";

    public bool playOnAwake = true;

    /// <summary>The texture the frames are drawn into, scaled to its size; without one the player makes one of the movie's size.</summary>
    public Texture2D? targetTexture;

    public VideoAudioOutputMode audioOutputMode = VideoAudioOutputMode.AudioSource;

    /// <summary>How many of the movie's sound tracks the player routes; the files it reads have at most one.</summary>
    public ushort controlledAudioTrackCount = 1;

    private readonly FrameDecoder decoder = new();
    private readonly bool[] trackEnabled = [true];
    private AudioSource? trackSource;
    private MovieFile? movie;
    private string loadedUrl = "";
    private int shownFrame = -1;
    private bool endPending;

    /// <summary>Raised once when the movie has played to its end, or could not be played.</summary>
    public event Action<VideoPlayer>? loopPointReached;

    public bool isPlaying { get; private set; }

    /// <summary>Seconds into the movie.</summary>
    public double time { get; private set; }

    /// <summary>The movie's length in seconds, once it has been read.</summary>
    public double length => movie?.length ?? 0d;

    /// <summary>The index of the frame on show, or -1.</summary>
    public long frame => shownFrame;

    /// <summary>The texture that shows the current frame.</summary>
    public Texture2D? texture => targetTexture;

    public void EnableAudioTrack(ushort track, bool enabled)
    {
        if (track < trackEnabled.Length)
            trackEnabled[track] = enabled;
    }

    public bool IsAudioTrackEnabled(ushort track) => track < trackEnabled.Length && trackEnabled[track];

    public void SetTargetAudioSource(ushort track, AudioSource? source)
    {
        if (track == 0)
            trackSource = source;
    }

    public AudioSource? GetTargetAudioSource(ushort track) => track == 0 ? trackSource : null;

    /// <summary>Starts, or resumes, playback; the file is read on the first play of a url.</summary>
    public void Play()
    {
        if (isPlaying)
            return;
        if (!Load())
        {
            endPending = true;
            return;
        }
        isPlaying = true;
        ShowFrameAt(time);
        var source = SoundSource();
        if (source is not null)
        {
            source.clip = movie!.sound;
            source.time = (float)time;
            source.Play();
        }
    }

    /// <summary>Stops playback and goes back to the start; no end is reported.</summary>
    public void Stop()
    {
        isPlaying = false;
        time = 0d;
        endPending = false;
        if (trackSource && trackSource!.clip == movie?.sound)
            trackSource.Stop();
    }

    protected override void OnEnable()
    {
        if (playOnAwake && url.Length > 0)
            Play();
    }

    protected override void Update()
    {
        if (isPlaying)
            Advance();
        if (!endPending)
            return;
        endPending = false;
        loopPointReached?.Invoke(this);
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => decoder.Dispose();

    private void Advance()
    {
        var source = SoundSource();
        time = source is not null && source.isPlaying ? source.time : time + Time.unscaledDeltaTime;
        if (time >= movie!.length)
        {
            ShowFrameAt(movie.length);
            Stop();
            endPending = true;
            return;
        }
        ShowFrameAt(time);
    }

    private AudioSource? SoundSource() =>
        audioOutputMode == VideoAudioOutputMode.AudioSource
        && trackEnabled[0]
        && trackSource
        && movie?.sound is not null
            ? trackSource
            : null;

    private bool Load()
    {
        if (movie is not null && loadedUrl == url)
            return true;
        movie = null;
        shownFrame = -1;
        time = 0d;
        try
        {
            movie = MovieFile.Parse(Path.GetFileName(url), File.ReadAllBytes(url));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"The movie \"{url}\" cannot be played: {e.Message}", this);
            return false;
        }
        loadedUrl = url;
        if (movie.frameCount > 0 && targetTexture is null)
            targetTexture = new Texture2D(movie.width, movie.height) { name = Path.GetFileName(url) };
        return true;
    }

    private void ShowFrameAt(double seconds)
    {
        if (movie is null || movie.frameCount == 0 || targetTexture is null)
            return;
        var index = movie.FrameAt(seconds);
        if (index == shownFrame)
            return;
        shownFrame = index;
        if (!decoder.Decode(movie.Frame(index), targetTexture))
            Log.Warning($"Frame {index} of the movie \"{url}\" is not a picture; the last one stays.", this);
    }
}
