/*
 * Tests the full-screen movie from start to end: it pauses the game, fills the screen, and resumes
 * the game when the movie runs out or is touched. Start launches a movie written by the fixture,
 * FullScreenMovie.playing gives access to the running one, and a PauseListener in the scene
 * records each pause message. Time passes only through Frames, so the state is checked between
 * those calls.
 */
using Engine;
using Engine.UI;
using Engine.Video;

namespace Engine.Tests.Video;

public sealed class FullScreenMovieTests : MovieFixture
{
    /// <summary>
    /// Keeps the pause messages in order: true when the game is suspended, false when it resumes. A
    /// complete run must leave exactly true, false.
    /// </summary>
    private sealed class PauseListener : Behaviour
    {
        public readonly List<bool> heard = [];

        protected override void OnApplicationPause(bool paused) => heard.Add(paused);
    }

    private PauseListener Listener() => new SceneObject("Game").AddComponent<PauseListener>();

    private static bool Start(string path) =>
        FullScreenMovie.Play(path, Color.black, FullScreenMovieEnd.AnyTouch, FullScreenMovieFit.FillKeepingAspect);

    [Fact]
    public void The_movie_suspends_the_game_covers_the_screen_and_resumes_it_at_its_end()
    {
        var game = Listener();

        Assert.True(Start(ThreeFrameMovie()));
        var movie = FullScreenMovie.playing;
        Assert.NotNull(movie);
        Assert.Equal([true], game.heard);
        Assert.True(movie!.moviePlayer!.isPlaying);
        // One movie at a time: a second one is refused while the first plays.
        Assert.False(Start(ThreeFrameMovie("other.mp4")));

        Frames(2);
        var picture = (RectTransform)movie.transform.Find("Picture")!;
        var screen = ((RectTransform)movie.transform).rect.size;
        var size = picture.sizeDelta;
        // The 16 x 8 picture keeps its aspect and covers the whole screen, cut off at the sides.
        Assert.Equal(2f, size.x / size.y, 3);
        Assert.True(size.x >= screen.x - 0.01f && size.y >= screen.y - 0.01f);
        // The picture is twice as wide as high, so matching the screen's height is enough to cover
        // a narrower screen.
        Assert.Equal(screen.y, size.y, 2);
        var background = movie.transform.Find("Background")!.sceneObject.GetComponent<Image>();
        Assert.Equal(Color.black, background.color);

        Frames(40);
        Assert.Null(FullScreenMovie.playing);
        // The variable still refers to the object; the engine's conversion to bool reports that it
        // has been destroyed.
        Assert.False(movie);
        Assert.Equal([true, false], game.heard);
    }

    [Fact]
    public void A_touch_ends_the_movie_early_and_a_relative_path_is_read_from_the_streaming_folder()
    {
        var game = Listener();
        var streaming = Application.streamingAssetsPath;
        // The streaming folder is a static setting shared with other tests, so it is put back in
        // the finally block even when an assertion fails.
        Application.streamingAssetsPath = folder;
        try
        {
            ThreeFrameMovie("opening.mp4");
            Assert.True(Start("opening.mp4"));
            var movie = FullScreenMovie.playing!;
            var player = movie.moviePlayer!;
            Frames(2);
            Assert.True(player.isPlaying);
            Assert.Equal([true], game.heard);

            global::Engine.Input.injector.Touch(0, TouchPhase.Began, new Vector2(10f, 10f));
            Frames(1);

            // One frame after the touch the player has stopped and the game has resumed. The
            // movie's object is only checked for destruction after another frame.
            Assert.False(player.isPlaying);
            Assert.Null(FullScreenMovie.playing);
            Assert.Equal([true, false], game.heard);
            Frames(1);
            Assert.False(movie);
            // The next movie may start once this one has gone.
            Assert.True(Start("opening.mp4"));
        }
        finally
        {
            Application.streamingAssetsPath = streaming;
        }
    }
}
