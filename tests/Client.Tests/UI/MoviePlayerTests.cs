/*
 * Checks the two movie players that UIMoviePlayer.Instantiate can return and how they end. The
 * default one renders into a texture shown by the given image and owns a video player, a sound
 * source and that texture, which must go when the view is destroyed. The other plays full screen,
 * leaves the image alone and reports the end when the game resumes.
 */
using Engine;
using Engine.Audio;
using Engine.UI;
using Engine.Video;

namespace Client.Tests.UI;

/// <summary>
/// One test replaces the static DeviceInfo.source, so the class must not run beside others that
/// rely on engine statics.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public class MoviePlayerTests : UIScene
{
    [Fact]
    public void Destroying_the_view_during_playback_frees_the_texture_and_stops_the_sound()
    {
        var holder = new SceneObject("Movie", typeof(RectTransform));
        var image = holder.AddComponent<RawImage>();
        var finished = 0;

        var player = (UIEngineMoviePlayer)
            UIMoviePlayer.Instantiate("opening.mp4", image, 8, 4, _ => { }, () => finished++);
        var texture = player.renderTexture;
        Assert.Same(texture, image.texture);
        Assert.Equal((8, 4), (texture.width, texture.height));
        var video = player.videoPlayer;
        var sound = player.audioSource;
        Assert.Same(sound, video.GetSoundTarget(0));
        // Neither starts by itself when the view is shown again: the player starts the movie once.
        Assert.Equal((false, false), (video.playOnEnable, sound.playOnEnable));

        EngineObject.Destroy(holder);
        Frames(2);

        // Destroyed engine objects convert to false although the C# references remain, so these
        // locals can still be tested after the holder has gone.
        Assert.False(texture);
        Assert.False(video);
        Assert.False(sound);
        Assert.Null(player.renderTexture);
    }

    [Fact]
    public void On_a_Vulkan_device_the_movie_plays_full_screen_and_ends_each_time_the_game_resumes()
    {
        var facts = DeviceInfo.source;
        // The factory picks the player from the reported graphics device, so the facts are copied
        // with only that value changed. They have to be in place before Instantiate and are put
        // back in the finally block, as they are shared statics.
        DeviceInfo.source = facts with { graphicsDeviceType = "Vulkan" };
        try
        {
            var holder = new SceneObject("Movie", typeof(RectTransform));
            var image = holder.AddComponent<RawImage>();
            var statuses = new List<bool>();
            var finished = 0;

            var player = UIMoviePlayer.Instantiate("none.mp4", image, 8, 4, statuses.Add, () => finished++);

            Assert.IsType<UIHandheldMoviePlayer>(player);
            Assert.Null(holder.GetComponent<MoviePlayer>());
            Assert.Null(image.texture);
            Assert.NotNull(FullScreenMovie.playing);
            Assert.Equal(0, finished);

            // The file cannot be read: the full-screen playback ends at once and the game resumes.
            Frames(2);
            Assert.Null(FullScreenMovie.playing);
            Assert.Equal(1, finished);

            // The player stays on its object: a later suspend and resume reports the end again.
            Host.SetPaused(true);
            Host.SetPaused(false);
            Assert.Equal(2, finished);
            // The status callback passed to Instantiate is not used on this path; only the finish
            // callback fires.
            Assert.Empty(statuses);
        }
        finally
        {
            DeviceInfo.source = facts;
        }
    }
}
