using System;
using Engine;
using Engine.UI;

/// <summary>
/// Plays a movie for a view: decoded into a texture shown by the view's raw image, with its sound routed to a
/// sound source. A device that draws through Vulkan cannot take the decoded frames and uses the phone's
/// full-screen player instead.
/// </summary>
public class UIMoviePlayer : Behaviour
{
    /// <summary>The graphics interface, as the engine names it, whose devices play movies full-screen.</summary>
    public const string FullScreenGraphicsDeviceType = "Vulkan";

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
        UIMoviePlayer player =
            DeviceInfo.source.graphicsDeviceType == FullScreenGraphicsDeviceType
                ? target.sceneObject.AddComponent<UIHandheldMoviePlayer>()
                : target.sceneObject.AddComponent<UIEngineMoviePlayer>();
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
