public partial class SoundPlayer
{
    // The player's system volumes per track, 0 to 1, set from the options.
    public float bgmSystemVolume { get; private set; } = 1f;
    public float seSystemVolume { get; private set; } = 1f;
    public float specialSeSystemVolume { get; private set; } = 1f;
    public float ambientSystemVolume { get; private set; } = 1f;
    public float voiceSystemVolume { get; private set; } = 1f;

    /// <summary>
    /// These setters only store the number as given: nothing here clamps it or passes it to a
    /// track. A source's level changes through SoundTrack.SetSystemVolume, which keeps its own
    /// value.
    /// </summary>
    public void SetBGMSystemVolume(float volume) => bgmSystemVolume = volume;

    public void SetSeSystemVolume(float volume) => seSystemVolume = volume;

    public void SetSpecialSeSystemVolume(float volume) => specialSeSystemVolume = volume;

    public void SetAmbientSystemVolume(float volume) => ambientSystemVolume = volume;

    public void SetVoiceSystemVolume(float volume) => voiceSystemVolume = volume;
}
