/*
 * Queues and stops sound effects on two track managers, "se" and "special_se". Both play methods
 * go through Queue, which returns the pooled record while its request still waits for LateUpdate,
 * so the caller can set volume, pitch or delay in the same frame. The stop, fade and volume calls
 * for effects go to "se" alone.
 */
using Engine;
using Engine.Audio;

public partial class SoundPlayer
{
    private const string SeName = "se";
    private const string SpecialSeName = "special_se";
    private const float LoopSeFadeSeconds = 1f;

    /// <summary>
    /// Looked up by name on each access; null until Awake has built the tracks, or when the
    /// settings name no such manager.
    /// </summary>
    private SETrackManager Se => GetTrackManager<SETrackManager>(SeName);

    private SETrackManager SpecialSe => GetTrackManager<SETrackManager>(SpecialSeName);

    /// <summary>Queues a sound effect on "se"; a null clip plays nothing.</summary>
    public SoundState Play(Engine.Audio.SoundClip clip, ISoundAssetLoader loader) =>
        Queue(clip, loader, SoundTrackType.SE, Se);

    public SoundState PlaySpecialSe(Engine.Audio.SoundClip clip, ISoundAssetLoader loader) =>
        Queue(clip, loader, SoundTrackType.SPECIAL_SE, SpecialSe);

    private SoundState Queue(
        Engine.Audio.SoundClip clip,
        ISoundAssetLoader loader,
        SoundTrackType type,
        ISoundTrackManager manager
    )
    {
        // Returns before a record leaves the pool, so callers must expect null here.
        if (clip is null)
            return null;
        var record = FetchState(clip, loader);
        record.type = type;
        manager.PlayRequest(record, null);
        return record;
    }

    /// <summary>Stops the clip on every "se" track and drops its queued requests.</summary>
    public void StopSe(string clipName) => Se.Stop(clipName);

    /// <summary>Stops the looping sound effect on a track.</summary>
    public void StopLoopSE(int trackIndex)
    {
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Stop: {0}", trackIndex));
        Se.Stop(trackIndex);
    }

    public void FadeoutSeAll(float seconds) => Se.FadeoutAll(seconds);

    public void ChangeSeVolume(float scale, float seconds, string curve) => Se.ChangeVolumeAll(scale, seconds, curve);

    public void StopAmbientAndLoopSE()
    {
        StopAmbient();
        // The fade is asked of the whole "se" manager over 1 second, with no filter for looping
        // sounds.
        FadeoutSeAll(LoopSeFadeSeconds);
    }
}
