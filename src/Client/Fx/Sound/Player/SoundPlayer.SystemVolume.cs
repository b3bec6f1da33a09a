public partial class SoundPlayer
{
    // The system volume of each kind, 0 to 1, as the player options last set it.
    public float bgmSystemVolume { get; private set; } = 1f;
    public float seSystemVolume { get; private set; } = 1f;
    public float specialSeSystemVolume { get; private set; } = 1f;
    public float ambientSystemVolume { get; private set; } = 1f;
    public float voiceSystemVolume { get; private set; } = 1f;

    /// <summary>
    /// Keeps the value for readers and passes it to the running manager. It is stored as given,
    /// with no clamp, and the manager must exist, so call this after Awake has built the tracks.
    /// </summary>
    public void SetBGMSystemVolume(float volume)
    {
        bgmSystemVolume = volume;
        Bgm.SetSystemVolume(volume);
    }

    /// <summary>
    /// Reaches "se" only; after a call with 0.5, specialSeSystemVolume is unchanged.
    /// </summary>
    public void SetSeSystemVolume(float volume)
    {
        seSystemVolume = volume;
        Se.SetSystemVolume(volume);
    }

    public void SetSpecialSeSystemVolume(float volume)
    {
        specialSeSystemVolume = volume;
        SpecialSe.SetSystemVolume(volume);
    }

    /// <summary>
    /// Ambient has its own instance of the music manager class, so the "bgm" manager is not called.
    /// </summary>
    public void SetAmbientSystemVolume(float volume)
    {
        ambientSystemVolume = volume;
        Ambient.SetSystemVolume(volume);
    }

    public void SetVoiceSystemVolume(float volume)
    {
        voiceSystemVolume = volume;
        Voice.SetSystemVolume(volume);
    }
}
