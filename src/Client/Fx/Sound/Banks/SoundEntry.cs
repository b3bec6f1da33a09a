/*
 * Starts a music or ambient clip through the shared sound player, which must exist before a play
 * call. Each play method compares the clip's name with the one current on its channel and does
 * nothing on a match. Otherwise it makes a loader, asks the player for a queued record and lets
 * Fill write the settings into it. Filling after the call still takes effect because requests are
 * dispatched in the player's LateUpdate.
 */
using Engine;
using Engine.Audio;

/// <summary>
/// One piece of music or one ambient loop. Each play hands the player a loader of this entry, so that the entry
/// stays loaded while it plays.
/// </summary>
public class SoundEntry : Asset
{
    public Engine.Audio.SoundClip clip;
    public SoundEntryType type;

    public float Pitch = 1f;
    public float Volume = 1f;
    public bool IsLoop;
    public string soundName { get; set; } = "";
    public static float BGM_FADE_IN_DURATION = 0f;

    public static float BGM_FADE_OUT_DURATION = 1f;

    /// <summary>Starts the music from the top, unless it is already the current music.</summary>
    public void Play()
    {
        if (IsCurrentBGM())
            return;
        SoundPlayer.I.StopBGM();
        Fill(SoundPlayer.I.PlayBGM(clip, Loader()), Volume, Pitch);
    }

    /// <summary>
    /// Both static fields are read at each call; as declared, the record gets cross_in_time 0 and
    /// cross_out_time 1.
    /// </summary>
    public void CrossPlay() => CrossPlay(BGM_FADE_IN_DURATION, BGM_FADE_OUT_DURATION);

    public void CrossPlay(float crossIn, float crossOut)
    {
        if (IsCurrentBGM())
            return;
        Fill(SoundPlayer.I.CrossPlayBGM(clip, crossIn, crossOut, Loader()), Volume, Pitch);
    }

    public void CrossPlayDebug(float seconds, float volume, float pitch)
    {
        if (IsCurrentBGM())
            return;
        Fill(SoundPlayer.I.CrossPlayBGM(clip, seconds, seconds, Loader()), volume, pitch);
    }

    public void PlayAmbient(float fadeInSeconds)
    {
        if (IsCurrentAmbient())
            return;
        Fill(SoundPlayer.I.PlayAmbient(clip, fadeInSeconds, Loader()), Volume, Pitch);
    }

    public void CrossPlayAmbient(float seconds)
    {
        if (IsCurrentAmbient())
            return;
        Fill(SoundPlayer.I.CrossPlayAmbient(clip, seconds, Loader()), Volume, Pitch);
    }

    public void CrossPlayAmbientDebug(float seconds, float volume, float pitch)
    {
        if (IsCurrentAmbient())
            return;
        Fill(SoundPlayer.I.CrossPlayAmbient(clip, seconds, Loader()), volume, pitch);
    }

    /// <summary>
    /// Matches by name, not by reference, so two clips with the same name count as the same music;
    /// a null clip gives a null name.
    /// </summary>
    private bool IsCurrentBGM() => SoundPlayer.I.CurrentBGMName() == clip?.name;

    private bool IsCurrentAmbient() => SoundPlayer.I.CurrentAmbientName() == clip?.name;

    private SoundEntryAssetLoader Loader() => SoundEntryAssetLoader.Instantiate(type, soundName);

    /// <summary>
    /// Needs no null check, since the music calls return a record even for a null clip, unlike the
    /// effect calls.
    /// </summary>
    private void Fill(SoundPlayer.SoundState record, float volume, float pitch)
    {
        record.loop = IsLoop;
        record.volume = volume;
        record.expected_volume = volume;
        record.pitch = pitch;
    }
}
