using Engine.Audio;

namespace Engine.Video;

/// <summary>
/// Plays a movie file (JPEG frames and plain PCM sound) into <see cref="target"/>, with its sound through the
/// source set by <see cref="SetSoundTarget"/>. The picture follows the sound while the sound plays, else the
/// real frame time. At the end of the movie, or when the file is missing or damaged (logged as a warning), it stops and
/// raises <see cref="finished"/> on the next update.
/// </summary>
public sealed class MoviePlayer : Behaviour
{
    /// <summary>The movie file's path.</summary>
    public string path = "";

    public bool playOnEnable = true;

    /// <summary>The texture the frames are drawn into, scaled to its size; without one the player makes one of the movie's size.</summary>
    public Texture2D? target;

    public MovieSoundOutput soundOutput = MovieSoundOutput.SoundSource;

    /// <summary>How many of the movie's sound tracks the player routes; the files it reads have at most one.</summary>
    public ushort soundTrackCount = 1;

    private readonly FrameDecoder decoder = new();
    private readonly bool[] trackEnabled = [true];
    private SoundSource? trackSource;
    private MovieFile? movie;
    private string loadedUrl = "";
    private int shownFrame = -1;
    private bool endPending;
    private Texture2D? ownTexture;

    /// <summary>Raised once when the movie has played to its end, or could not be played.</summary>
    public event Action<MoviePlayer>? finished;

    public bool isPlaying { get; private set; }

    /// <summary>Seconds into the movie.</summary>
    public double time { get; private set; }

    /// <summary>The movie's length in seconds, once it has been read.</summary>
    public double length => movie?.length ?? 0d;

    /// <summary>The index of the frame on show, or -1.</summary>
    public long frame => shownFrame;

    /// <summary>The texture that shows the current frame.</summary>
    public Texture2D? texture => target;

    public void EnableSoundTrack(ushort track, bool enabled)
    {
        if (track < trackEnabled.Length)
            trackEnabled[track] = enabled;
    }

    public bool IsSoundTrackEnabled(ushort track) => track < trackEnabled.Length && trackEnabled[track];

    public void SetSoundTarget(ushort track, SoundSource? source)
    {
        if (track == 0)
            trackSource = source;
    }

    public SoundSource? GetSoundTarget(ushort track) => track == 0 ? trackSource : null;

    /// <summary>Starts, or resumes, playback; the file is read on the first play of a path.</summary>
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
        if (playOnEnable && path.Length > 0)
            Play();
    }

    protected override void Update()
    {
        if (isPlaying)
            Advance();
        if (!endPending)
            return;
        endPending = false;
        finished?.Invoke(this);
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        decoder.Dispose();
        if (ownTexture is not null)
            EngineObject.DestroyImmediate(ownTexture);
    }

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

    private SoundSource? SoundSource() =>
        soundOutput == MovieSoundOutput.SoundSource && trackEnabled[0] && trackSource && movie?.sound is not null
            ? trackSource
            : null;

    private bool Load()
    {
        if (movie is not null && loadedUrl == path)
            return true;
        movie = null;
        shownFrame = -1;
        time = 0d;
        try
        {
            movie = MovieFile.Parse(Path.GetFileName(path), File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"The movie \"{path}\" cannot be played: {e.Message}", e, this);
            return false;
        }
        loadedUrl = path;
        if (movie.frameCount > 0 && target is null)
            target = ownTexture = new Texture2D(movie.width, movie.height) { name = Path.GetFileName(path) };
        return true;
    }

    private void ShowFrameAt(double seconds)
    {
        if (movie is null || movie.frameCount == 0 || target is null)
            return;
        var index = movie.FrameAt(seconds);
        if (index == shownFrame)
            return;
        shownFrame = index;
        if (!decoder.Decode(movie.Frame(index), target))
            Log.Warning($"Frame {index} of the movie \"{path}\" is not a picture; the last one stays.", this);
    }
}
