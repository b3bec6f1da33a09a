using Engine.Audio;
using Engine.UI;

namespace Engine.Video;

/// <summary>How a full-screen movie may be ended before it has played to its end.</summary>
public enum FullScreenMovieEnd
{
    /// <summary>Any touch of the screen ends it.</summary>
    AnyTouch,
}

/// <summary>How the movie's picture fills the screen.</summary>
public enum FullScreenMovieFit
{
    /// <summary>The picture covers the whole screen at its own aspect ratio; what lies past the screen is cut off.</summary>
    FillKeepingAspect,
}

/// <summary>
/// The phone's full-screen movie playback: the movie takes over the screen above every canvas, on a plain background,
/// with its sound, and the game is suspended while it plays. Every behaviour hears the pause when the movie starts and
/// the resume when it has ended, by its end or by the way of ending it was given. One movie plays at a time.
/// </summary>
public sealed class FullScreenMovie : Behaviour
{
    /// <summary>Above every canvas of the game.</summary>
    public const int SortingOrder = short.MaxValue;

    private MoviePlayer? player;
    private RectTransform? picture;
    private RawImage? pictureImage;
    private FullScreenMovieEnd end;
    private FullScreenMovieFit fit;
    private bool ending;

    /// <summary>The movie on the screen, or none.</summary>
    public static FullScreenMovie? playing { get; private set; }

    internal static void Reset() => playing = null;

    /// <summary>The movie's own player.</summary>
    public MoviePlayer? moviePlayer => player;

    /// <summary>
    /// Starts a movie over the whole screen: <paramref name="path"/> is a file, a relative one in the streaming
    /// folder. False, with nothing started, while another movie still plays.
    /// </summary>
    public static bool Play(string path, Color background, FullScreenMovieEnd end, FullScreenMovieFit fit)
    {
        if (playing)
            return false;
        var root = new SceneObject("FullScreenMovie", typeof(RectTransform));
        EngineObject.KeepAcrossLoads(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        // The background takes every touch, so nothing of the suspended game beneath answers one.
        root.AddComponent<GraphicHitTester>();
        var backdrop = new SceneObject("Background", typeof(RectTransform));
        backdrop.transform.SetParent(root.transform, worldPositionStays: false);
        ((RectTransform)backdrop.transform).Stretch();
        backdrop.AddComponent<Image>().color = background;
        var shown = new SceneObject("Picture", typeof(RectTransform));
        shown.transform.SetParent(root.transform, worldPositionStays: false);
        var image = shown.AddComponent<RawImage>();
        image.raycastTarget = false;

        var movie = root.AddComponent<FullScreenMovie>();
        movie.end = end;
        movie.fit = fit;
        movie.picture = (RectTransform)shown.transform;
        movie.pictureImage = image;
        var sound = root.AddComponent<SoundSource>();
        sound.playOnEnable = false;
        var player = root.AddComponent<MoviePlayer>();
        player.playOnEnable = false;
        player.path = Path.IsPathRooted(path) ? path : Path.Combine(Application.streamingAssetsPath, path);
        player.soundOutput = MovieSoundOutput.SoundSource;
        player.SetSoundTarget(0, sound);
        player.finished += _ => movie.Finish();
        movie.player = player;
        playing = movie;
        EngineHost.current?.SetPaused(true);
        player.Play();
        return true;
    }

    protected override void Update()
    {
        if (ending)
            return;
        if (end == FullScreenMovieEnd.AnyTouch && Touched())
        {
            Finish();
            return;
        }
        Cover();
    }

    protected override void OnDestroy()
    {
        if (playing == this)
            playing = null;
    }

    // Sizes the picture to cover the screen at the movie's aspect ratio, once the movie has a frame to show.
    private void Cover()
    {
        var frame = player ? player!.texture : null;
        if (frame is null || !picture || !pictureImage)
            return;
        pictureImage!.texture = frame;
        var screen = ((RectTransform)transform).rect.size;
        if (frame.width <= 0 || frame.height <= 0 || screen.x <= 0f || screen.y <= 0f)
            return;
        var scale = fit switch
        {
            FullScreenMovieFit.FillKeepingAspect => MathF.Max(screen.x / frame.width, screen.y / frame.height),
            _ => 1f,
        };
        picture!.sizeDelta = new Vector2(frame.width * scale, frame.height * scale);
    }

    private static bool Touched()
    {
        foreach (var touch in Input.touches)
            if (touch.phase == TouchPhase.Began)
                return true;
        return Input.GetMouseButtonDown(0);
    }

    // The movie leaves the screen and the game resumes.
    private void Finish()
    {
        if (ending)
            return;
        ending = true;
        if (player)
            player!.Stop();
        if (playing == this)
            playing = null;
        Destroy(sceneObject);
        EngineHost.current?.SetPaused(false);
    }
}
