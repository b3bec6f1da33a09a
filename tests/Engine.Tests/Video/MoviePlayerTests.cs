/*
 * Tests MoviePlayer's playback, its end report, and how it handles bad files, stopping and a
 * missing texture or sound target. Player builds a movie object with a sound source and a list
 * that gathers the finished events; the tests then call Play and advance time with Frames. The
 * fixture's three frames of red, lime and blue let the shown frame be read from one pixel.
 */
using Engine;
using Engine.Audio;
using Engine.Video;

namespace Engine.Tests.Video;

public sealed class MoviePlayerTests : MovieFixture
{
    private (MoviePlayer player, SoundSource sound, List<string> events) Player(string path)
    {
        var target = new SceneObject("Movie");
        // The object stays inactive until everything is set, so neither component is enabled while
        // its playOnEnable still has its default value.
        target.SetActive(false);
        var player = target.AddComponent<MoviePlayer>();
        var sound = target.AddComponent<SoundSource>();
        sound.playOnEnable = false;
        player.playOnEnable = false;
        player.path = path;
        player.target = new Texture2D(4, 2);
        player.SetSoundTarget(0, sound);
        var events = new List<string>();
        player.finished += _ => events.Add($"end at frame {Time.frameCount}");
        target.SetActive(true);
        return (player, sound, events);
    }

    /// <summary>
    /// One pixel is enough, because each frame of the movie is a single colour.
    /// </summary>
    private static Color32 Shown(MoviePlayer player) => player.texture!.pixelData[0];

    [Fact]
    public void A_movie_plays_its_frames_into_the_texture_with_its_sound_and_reports_its_end_once()
    {
        var (player, sound, events) = Player(ThreeFrameMovie());

        player.Play();
        Assert.True(player.isPlaying);
        Assert.True(sound.isPlaying);
        // No frame has run yet: Play itself has already put the first picture into the texture.
        Assert.True(Shown(player).r > 200 && Shown(player).g < 50);

        Frames(8);
        Assert.Equal(1, player.frame);
        Assert.True(Shown(player).g > 200 && Shown(player).r < 50);

        // This runs well past the movie's 0.3 s, so a second report would show up in the list. The
        // player keeps the last frame's index after it ends.
        Frames(30);
        Assert.False(player.isPlaying);
        Assert.False(sound.isPlaying);
        Assert.Single(events);
        Assert.Equal(2, player.frame);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("damaged")]
    public void A_missing_or_damaged_file_is_logged_and_ends(string kind)
    {
        var path = Path.Combine(folder, "bad.mp4");
        // The damaged case keeps the first 100 bytes of a good movie; the missing case writes
        // nothing. Both must still report an end, so that a caller waiting for it is not left
        // hanging.
        if (kind == "damaged")
            File.WriteAllBytes(path, File.ReadAllBytes(ThreeFrameMovie())[..100]);
        var (player, sound, events) = Player(path);

        player.Play();
        Frames(1);

        Assert.False(player.isPlaying);
        Assert.False(sound.isPlaying);
        Assert.Single(events);
        Assert.Contains(Logged, m => m.level == LogLevel.Warning && m.text.Contains("bad.mp4"));
    }

    [Fact]
    public void Stop_and_destroy_silence_the_movie_without_an_end()
    {
        var (player, sound, events) = Player(ThreeFrameMovie());
        player.Play();
        Frames(2);

        player.Stop();
        Assert.False(sound.isPlaying);
        Assert.Equal(0d, player.time);

        player.Play();
        EngineObject.Destroy(player.sceneObject);
        // These frames would carry the movie past its end if it were still running, so an empty
        // list shows that neither Stop nor Destroy counts as finishing.
        Frames(40);
        Assert.False(sound.isPlaying);
        Assert.Empty(events);
    }

    [Fact]
    public void A_player_without_a_texture_makes_one_of_the_movie_size_and_frees_it_when_destroyed()
    {
        var player = new SceneObject("Movie").AddComponent<MoviePlayer>();
        player.path = ThreeFrameMovie();

        player.Play();
        var made = player.texture!;
        Assert.Equal((16, 8), (made.width, made.height));
        EngineObject.Destroy(player.sceneObject);
        Frames(1);

        // The reference itself is still set, so this can only hold through the engine's own
        // equality, which treats a destroyed object as null.
        Assert.True(made == null);
    }

    [Fact]
    public void Without_a_sound_target_the_picture_follows_the_frame_clock()
    {
        var (player, sound, events) = Player(ThreeFrameMovie());
        // With the sound target removed there is no playing sound to keep time by, yet the picture
        // must still reach its last frame and end once.
        player.SetSoundTarget(0, null);

        player.Play();
        Frames(12);

        Assert.False(sound.isPlaying);
        Assert.Equal(2, player.frame);
        Frames(10);
        Assert.Single(events);
    }
}
