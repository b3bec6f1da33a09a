/*
 * Passes five component types of the download screens to ComponentRegistry in one call; only the
 * gauge needs its full name, being the one declared inside a namespace.
 */
using Engine;

/// <summary>The download views' component classes that content names.</summary>
public static class DownloadComponents
{
    public static void Register()
    {
        ComponentRegistry.Register(typeof(DownloadStatusUIView));
        ComponentRegistry.Register(typeof(DownloadStatusCharacterInfo));
        ComponentRegistry.Register(typeof(UI.UILocal.Scenes.DownloadProgress.DownloadStatusProgressBar));
        ComponentRegistry.Register(typeof(ModalDownloadUIView));
        ComponentRegistry.Register(typeof(OBBDownloader));
    }
}
