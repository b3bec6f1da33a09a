using System;
using Engine;
using Engine.UI;

/// <summary>
/// Plays a movie for a view: decoded into a texture shown by the view's raw image, with its sound routed to a
/// sound source. Phones whose graphics cannot take the decoded frames use a full-screen player instead; this
/// platform draws with one graphics interface that always can, so the factory always chooses the decoder.
/// </summary>
public class UIMoviePlayer : Behaviour
{
    public delegate void StatusChangedEventHandler(bool isPlaying);

    public static UIMoviePlayer Instantiate(
        string path,
        RawImage target,
        int width,
        int height,
        StatusChangedEventHandler onStatusChanged,
        Action onFinished
    )
    {
        UIMoviePlayer player = target.sceneObject.AddComponent<UIEngineMoviePlayer>();
        return player.Initialize(path, target, width, height, onStatusChanged, onFinished);
    }

    public virtual UIMoviePlayer Initialize(
        string path,
        RawImage target,
        int width,
        int height,
        StatusChangedEventHandler onStatusChanged,
        Action onFinished
    ) => this;
}
