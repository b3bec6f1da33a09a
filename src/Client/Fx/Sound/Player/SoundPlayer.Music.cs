using Engine.Audio;

public partial class SoundPlayer
{
    private const string BgmName = "bgm";
    private const string AmbientName = "ambient";

    private BGMTrackManager Bgm => GetTrackManager<BGMTrackManager>(BgmName);

    private BGMTrackManager Ambient => GetTrackManager<BGMTrackManager>(AmbientName);

    public SoundState PlayBGM(Engine.Audio.SoundClip clip, ISoundAssetLoader loader) =>
        QueueMusic(clip, loader, SoundTrackType.BGM, Bgm);

    public SoundState PlayBGM(Engine.Audio.SoundClip clip, int sample, ISoundAssetLoader loader)
    {
        var record = PlayBGM(clip, loader);
        record.sample = sample;
        return record;
    }

    /// <summary>
    /// The fade-in is asked for at once, so it acts on the track that is current now; the new music becomes
    /// current only when it is dispatched at the end of the frame.
    /// </summary>
    public SoundState PlayBGM(Engine.Audio.SoundClip clip, float fadeInSeconds, ISoundAssetLoader loader)
    {
        var record = PlayBGM(clip, loader);
        Bgm.Fadein(fadeInSeconds);
        return record;
    }

    public SoundState CrossPlayBGM(
        Engine.Audio.SoundClip clip,
        double crossIn,
        double crossOut,
        ISoundAssetLoader loader
    ) => QueueCrossing(clip, loader, SoundTrackType.BGM, Bgm, crossIn, crossOut);

    public void StopBGM() => Bgm.Stop();

    /// <summary>
    /// Stops the background music, as the developer viewers call it before they load another scene; the voice and
    /// effect tracks keep their own stop calls.
    /// </summary>
    public void StopAll() => StopBGM();

    public void FadeoutBGM(float seconds, BGMTrackManager.StopType stopType) => Bgm.Fadeout(seconds, stopType);

    /// <summary>Despite the name this ends the music: callers rely on it stopping, not pausing.</summary>
    public void PauseBGM(float seconds) => FadeoutBGM(seconds, BGMTrackManager.StopType.STOP);

    public void FadeinBGM(float seconds) => Bgm.Fadein(seconds);

    public void ChangeBGMVolume(float scale, float seconds, string curve) => Bgm.ChangeVolume(scale, seconds, curve);

    public string CurrentBGMName() => Bgm.PlayingBGMName;

    public int PlayingBGMCount() => Bgm.PlayingBGMCount;

    /// <summary>The fade-in acts on the current ambient track, as <see cref="PlayBGM(Engine.Audio.SoundClip, float, ISoundAssetLoader)"/> does.</summary>
    public SoundState PlayAmbient(Engine.Audio.SoundClip clip, float fadeInSeconds, ISoundAssetLoader loader)
    {
        var record = QueueMusic(clip, loader, SoundTrackType.AMBIENT, Ambient);
        Ambient.Fadein(fadeInSeconds);
        return record;
    }

    public SoundState CrossPlayAmbient(Engine.Audio.SoundClip clip, double seconds, ISoundAssetLoader loader) =>
        QueueCrossing(clip, loader, SoundTrackType.AMBIENT, Ambient, seconds, seconds);

    public void StopAmbient() => Ambient.Stop();

    public void FadeoutAmbient(float seconds, BGMTrackManager.StopType stopType) => Ambient.Fadeout(seconds, stopType);

    public void PauseAmbient(float seconds) => FadeoutAmbient(seconds, BGMTrackManager.StopType.STOP);

    public void FadeinAmbient(float seconds) => Ambient.Fadein(seconds);

    public string CurrentAmbientName() => Ambient.PlayingBGMName;

    private SoundState QueueMusic(
        Engine.Audio.SoundClip clip,
        ISoundAssetLoader loader,
        SoundTrackType type,
        BGMTrackManager manager
    )
    {
        var record = FetchState(clip, loader);
        record.type = type;
        manager.PlayRequest(record, null);
        return record;
    }

    private SoundState QueueCrossing(
        Engine.Audio.SoundClip clip,
        ISoundAssetLoader loader,
        SoundTrackType type,
        BGMTrackManager manager,
        double crossIn,
        double crossOut
    )
    {
        var record = FetchState(clip, loader);
        record.type = type;
        record.crossing = true;
        record.cross_in_time = crossIn;
        record.cross_out_time = crossOut;
        manager.PlayRequest(record, null);
        return record;
    }

    /// <summary>Plays a fixed-slot controller's own record on the slot it names.</summary>
    public SoundState PlayFixed(SoundState record)
    {
        record.type = SoundTrackType.FIXED;
        record.state = SoundStatePlayingState.PLAY;
        GetTrackManager<FixedTrackManager>("fixed").PlayRequest(record, null);
        return record;
    }

    public void StopFixed(int slot) => GetTrackManager<FixedTrackManager>("fixed").StopFixed(slot);
}
