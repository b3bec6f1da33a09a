using Engine;
using static SoundPlayer;

public partial class SoundBank
{
    private enum Pick
    {
        First,
        Random,
    }

    public void Play(string key, float delay, float pan, bool isAutoPanDisabled) =>
        PlayOn(key, Pick.First, delay, AutoPan(isAutoPanDisabled), pan, null, SoundTrackType.SE);

    public void PlayRandom(string key, float delay, float pan, bool isAutoPanDisabled) =>
        PlayOn(key, Pick.Random, delay, AutoPan(isAutoPanDisabled), pan, null, SoundTrackType.SE);

    /// <summary>Plays the key looping, whatever its clip says; the record lets the caller stop it by its track.</summary>
    public SoundState PlayLoop(string key, float delay, float pan) =>
        PlayOn(key, Pick.First, delay, true, pan, true, SoundTrackType.SE);

    public void PlaySpecialSe(string key, float delay, float pan) =>
        PlayOn(key, Pick.First, delay, true, pan, null, SoundTrackType.SPECIAL_SE);

    public void PlaySpecialSeRandom(string key, float delay, float pan) =>
        PlayOn(key, Pick.Random, delay, true, pan, null, SoundTrackType.SPECIAL_SE);

    public void PlayVoice(
        string key,
        SceneObject owner,
        float delay,
        float pan,
        bool forceUseReferenceCount,
        bool isAutoPanDisabled
    ) => PlayVoiceOn(key, Pick.First, owner, delay, pan, forceUseReferenceCount, isAutoPanDisabled);

    public void PlayRandomVoice(
        string key,
        SceneObject owner,
        float delay,
        float pan,
        bool forceUseReferenceCount,
        bool isAutoPanDisabled
    ) => PlayVoiceOn(key, Pick.Random, owner, delay, pan, forceUseReferenceCount, isAutoPanDisabled);

    /// <summary>Plays the key's first clip at the given volume and pitch, at the entry's own pan.</summary>
    public void PlayDebug(string key, float volume, float pitch)
    {
        var entry = GetEntry(key);
        var clip = ClipOf(entry, key, Pick.First);
        // Without the game's sound player (before it is made, or in the tools' and tests' arenas) nothing plays.
        if (clip is null || SoundPlayer.I is null)
            return;
        var record = SoundPlayer.I.Play(clip.Clip, MakeLoader(false));
        if (record is null)
            return;
        record.pitch = pitch;
        record.volume = volume;
        record.pan = entry.Pan;
        record.loop = clip.IsLoop;
        record.priority = (int)basePriority + entry.Prioirity;
    }

    public void Stop(string key)
    {
        var entry = GetEntry(key);
        // A key the bank lacks stops nothing, as playing it plays nothing; a clip whose sound is missing has nothing
        // on a track; and before the sound player is made, no track plays at all.
        foreach (var clip in entry?.Clips ?? [])
            if (clip?.Clip is not null)
                SoundPlayer.I?.StopSe(clip.Clip.name);
    }

    public void StopVoice(string key)
    {
        var entry = GetEntry(key);
        // As for sound effects: a key the bank lacks, a clip without its sound, or no sound player yet stops nothing.
        foreach (var clip in entry?.Clips ?? [])
            if (clip?.Clip is not null)
                SoundPlayer.I?.StopVoice(clip.Clip.name);
    }

    private static bool AutoPan(bool isAutoPanDisabled) => !isAutoPanDisabled;

    private void PlayVoiceOn(
        string key,
        Pick pick,
        SceneObject owner,
        float delay,
        float pan,
        bool forceUseReferenceCount,
        bool isAutoPanDisabled
    )
    {
        var entry = GetEntry(key);
        if (entry is null || isVoiceBankMuted(bankName))
            return;
        var clip = ClipOf(entry, key, pick);
        // Without the game's sound player (before it is made, or in the tools' and tests' arenas) no voice plays.
        if (clip is null || SoundPlayer.I is null)
            return;
        var record = SoundPlayer.I.PlayVoice(clip.Clip, owner, MakeLoader(forceUseReferenceCount));
        Fill(record, entry, clip, delay, !isAutoPanDisabled, pan, null);
    }

    private SoundState PlayOn(
        string key,
        Pick pick,
        float delay,
        bool autoPan,
        float pan,
        bool? loop,
        SoundTrackType track
    )
    {
        var entry = GetEntry(key);
        var clip = ClipOf(entry, key, pick);
        // A battle run without the game's sound player (the tools' and tests' arenas) plays nothing.
        if (clip is null || SoundPlayer.I is null)
            return null;
        var loader = MakeLoader(false);
        var record =
            track == SoundTrackType.SPECIAL_SE
                ? SoundPlayer.I.PlaySpecialSe(clip.Clip, loader)
                : SoundPlayer.I.Play(clip.Clip, loader);
        Fill(record, entry, clip, delay, autoPan, pan, loop);
        return record;
    }

    private void Fill(
        SoundState record,
        SoundBankEntry entry,
        SoundClip clip,
        float delay,
        bool autoPan,
        float pan,
        bool? loop
    )
    {
        if (record is null)
            return;
        record.pitch = entry.IsRandomPitch ? random.Range(entry.MinPitch, entry.MaxPitch) : clip.Pitch;
        record.pan = entry.IsAutopan && autoPan ? pan : entry.Pan;
        record.clip = clip.Clip;
        record.volume = clip.Volume;
        record.loop = loop ?? clip.IsLoop;
        record.delay = delay;
        record.priority = (int)basePriority + entry.Prioirity;
    }

    private SoundClip ClipOf(SoundBankEntry entry, string key, Pick pick)
    {
        if (entry is null)
            return null;
        var count = entry.Clips?.Length ?? 0;
        var index = pick == Pick.Random && count > 0 ? random.Range(0, count) : 0;
        var clip = index < count ? entry.Clips[index] : null;
        if (clip?.Clip is null)
        {
            Log.Error(
                string.Format(System.Globalization.CultureInfo.InvariantCulture, "bankにclipがありません key:{0}", key)
            );
            return null;
        }
        return clip;
    }

    private ISoundAssetLoader MakeLoader(bool force) =>
        useReferenceCount || force ? SoundBankAssetLoader.Instantiate(Type, bankName, bankSuffix) : null;
}
