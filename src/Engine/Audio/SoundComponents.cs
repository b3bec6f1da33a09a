namespace Engine.Audio;

/// <summary>The sound and movie component classes, entered once in the registry through which templates name components.</summary>
public static class SoundComponents
{
    [KeptAcrossHosts("component kinds are registered once for the process")]
    private static bool registered;

    /// <summary>Registers the sound source and the movie player; calling it again does nothing.</summary>
    public static void Register()
    {
        if (registered)
            return;
        ComponentRegistry.Register<SoundSource>();
        ComponentRegistry.Register<Video.MoviePlayer>();
        registered = true;
    }
}
