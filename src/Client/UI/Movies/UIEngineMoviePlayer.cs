using System;
using System.IO;
using Engine;
using Engine.Audio;
using Engine.UI;
using Engine.Video;

/// <summary>
/// A movie decoded into a texture of the given size and shown by the view's raw image, its first sound track played
/// by a sound source on the same object. It reports each change of its playing state and the movie's end.
/// </summary>
public class UIEngineMoviePlayer : UIMoviePlayer
{
    public MoviePlayer videoPlayer;
    public SoundSource audioSource;
    public Texture2D renderTexture;
    public StatusChangedEventHandler onStatusChanged;
    public bool isPlaying;

    public override UIMoviePlayer Initialize(
        string path,
        RawImage target,
        int width,
        int height,
        StatusChangedEventHandler onStatusChanged,
        Action onFinished
    )
    {
        // The engine's movie player draws its frames into a plain texture, which has no depth buffer.
        renderTexture = new Texture2D(width, height);
        target.texture = renderTexture;
        videoPlayer = target.sceneObject.AddComponent<MoviePlayer>();
        audioSource = target.sceneObject.AddComponent<SoundSource>();
        this.onStatusChanged = onStatusChanged;
        videoPlayer.playOnEnable = false;
        audioSource.playOnEnable = false;
        videoPlayer.path = Path.Combine(Application.streamingAssetsPath, path);
        videoPlayer.finished += _ => onFinished?.Invoke();
        videoPlayer.target = renderTexture;
        videoPlayer.soundOutput = MovieSoundOutput.SoundSource;
        videoPlayer.EnableSoundTrack(0, true);
        videoPlayer.SetSoundTarget(0, audioSource);
        videoPlayer.soundTrackCount = 1;
        videoPlayer.Play();
        return this;
    }

    protected override void Update()
    {
        if (!videoPlayer || videoPlayer.isPlaying == isPlaying)
            return;
        isPlaying = videoPlayer.isPlaying;
        onStatusChanged?.Invoke(isPlaying);
    }

    protected override void OnDestroy()
    {
        if (renderTexture)
            Destroy(renderTexture);
        renderTexture = null;
        if (videoPlayer)
        {
            videoPlayer.Stop();
            Destroy(videoPlayer);
        }
        videoPlayer = null;
        if (audioSource)
        {
            audioSource.Stop();
            Destroy(audioSource);
        }
        audioSource = null;
    }
}
