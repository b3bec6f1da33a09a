using Engine;
using Engine.Audio;

public partial class SoundPlayer
{
    private const string VoiceName = "voice";
    private const string NoClipWarning = "clipが指定されていません";

    private VoiceTrackManager Voice => GetTrackManager<VoiceTrackManager>(VoiceName);

    /// <summary>Queues a voice; with an owner, a more important voice of the same owner keeps the floor.</summary>
    public SoundState PlayVoice(Engine.Audio.SoundClip clip, SceneObject owner, ISoundAssetLoader loader)
    {
        if (clip is null)
        {
            Log.Warning(NoClipWarning);
            return null;
        }
        var record = FetchState(clip, loader);
        record.type = SoundTrackType.VOICE;
        if (owner is not null)
            record.owner_id = owner.GetHashCode();
        Voice.PlayRequest(record, owner);
        return record;
    }

    /// <summary>Queues a voice that waits until its owner has stopped speaking.</summary>
    public SoundState PlayVoiceQueued(Engine.Audio.SoundClip clip, SceneObject owner, ISoundAssetLoader loader)
    {
        if (clip is null)
        {
            Log.Warning(NoClipWarning);
            return null;
        }
        var record = FetchState(clip, loader);
        record.type = SoundTrackType.VOICE;
        record.is_queued = true;
        Voice.PlayRequestQueued(record, owner);
        return record;
    }

    public void StopVoice(string clipName) => Voice.Stop(clipName);

    public void StopAllVoice() => Voice.StopAll();

    public bool IsVoicePlaying() => Voice.IsPlaying;
}
