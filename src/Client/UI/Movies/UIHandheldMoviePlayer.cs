using System;
using Engine.UI;

/// <summary>
/// The phone's full-screen player, which suspends the game while it plays: the movie counts as finished each time
/// the game resumes. This platform never chooses it (see <see cref="UIMoviePlayer.Instantiate"/>).
/// </summary>
public class UIHandheldMoviePlayer : UIMoviePlayer
{
    public Action onFinished;

    public override UIMoviePlayer Initialize(
        string path,
        RawImage target,
        int width,
        int height,
        StatusChangedEventHandler onStatusChanged,
        Action onFinished
    )
    {
        // This platform has no full-screen phone playback to start; the player only keeps its end notice.
        this.onFinished = onFinished;
        return this;
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (!pauseStatus)
            onFinished?.Invoke();
    }
}
