using System;
using Engine;
using Engine.UI;
using Engine.Video;

/// <summary>
/// The phone's full-screen player, which suspends the game while it plays: the movie counts as finished each time
/// the game resumes. Any touch ends the movie; its picture fills the screen keeping its aspect, on black.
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
        this.onFinished = onFinished;
        FullScreenMovie.Play(path, Color.black, FullScreenMovieEnd.AnyTouch, FullScreenMovieFit.FillKeepingAspect);
        return this;
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (!pauseStatus)
            onFinished?.Invoke();
    }
}
