using Engine;
using Engine.Audio;
using Engine.UI;
using Engine.Video;

namespace Client.Tests.UI;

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

        Assert.False(texture);
        Assert.False(video);
        Assert.False(sound);
        Assert.Null(player.renderTexture);
    }
}
