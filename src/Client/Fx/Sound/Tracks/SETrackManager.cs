/*
 * Shares a set of tracks among short sounds and decides which requests are dropped. Execute passes
 * each queued request to Dispatch, which gives it back to the player or hands it to PlayTrack.
 * PlayTrack also lists the record in se_polyphony_check_list, where it blocks the same clip until
 * Sweep has run its timer down.
 */
using Engine;
using Engine.Audio;
using static SoundPlayer;

/// <summary>
/// Sound effects: a request takes the next free track, or the busy track of the least important sound when that is
/// not more important than the request. With the same-sound check, a clip starts at most once in any three frames.
/// </summary>
public class SETrackManager : BasicTrackManager
{
    public bool useSimulatenouceCheck = true;
    public const int MAX_SIMULATATEOUS_SAME_SE_COUNT = 1;
    public const int SE_CHECK_FRAME = 3;

    private const float FrameSeconds = 0.016666668f;

    public SETrackManager(
        string name,
        SoundTrackType type,
        SoundPlayer player,
        int count,
        MixerGroup group,
        bool useSimulatenouceCheck
    )
        : base(name, type, player, count, group)
    {
        attenuate = 1f;
        this.useSimulatenouceCheck = useSimulatenouceCheck;
    }

    public override void PlayRequest(SoundState record, SceneObject owner) => queue.Enqueue(record);

    public override void Execute(float frameTime)
    {
        while (queue.Count > 0)
            Dispatch(queue.Dequeue());
        base.Execute(frameTime);
    }

    private void Dispatch(SoundState request)
    {
        if (request.stop)
        {
            Player.CheckinState(request);
            return;
        }
        if (useSimulatenouceCheck && StartedRecently(request.clip))
        {
            Log.Warning("over same se simulatateous check. discard request: " + request.clip?.name);
            Player.CheckinState(request);
            return;
        }
        var weakest = -1;
        // The scan starts just after Current and ends on Current itself, so the track used last is
        // tried last.
        for (var i = 1; i <= MaxCount; i++)
        {
            var t = (Current + i) % Mask;
            var track = Tracks[t];
            if (track.CanSet())
            {
                PlayTrack(request, t);
                return;
            }
            // A larger number means less important, and on a tie the later track in the scan is
            // taken: priorities 3, 7, 7 pick the second 7.
            if (weakest < 0 || track.state.priority >= Tracks[weakest].state.priority)
                weakest = t;
        }
        // An equal priority gives way too: a request of 5 replaces a 5 but not a 4.
        if (weakest >= 0 && Tracks[weakest].state.priority >= request.priority)
        {
            // The replaced record goes back to the player inside PlayTrack and may then serve
            // another sound, so it must not stay listed here.
            se_polyphony_check_list.Remove(Tracks[weakest].state);
            PlayTrack(request, weakest);
            return;
        }
        Log.Warning("cannot find empty slot. discard request: " + request.clip?.name);
        Player.CheckinState(request);
    }

    private bool StartedRecently(Engine.Audio.SoundClip clip)
    {
        foreach (var started in se_polyphony_check_list)
            if (started.clip == clip)
                return true;
        return false;
    }

    private void PlayTrack(SoundState request, int t)
    {
        // The block is about 0.05 seconds, not a frame count: with frames of 0.02 seconds the
        // timer falls to 0.03, 0.01 and -0.01, and the third sweep removes it.
        request.timer = SE_CHECK_FRAME * FrameSeconds;
        se_polyphony_check_list.Add(request);
        // With attenuate at 1 the volume stays as it was, but the call also sets expected_volume,
        // the level the fades work from.
        Attenuate(request, PlayingCount);
        Tracks[t].Play(request);
        request.trackIndex = t;
        Current = t;
    }

    public override void Sweep(float frameTime)
    {
        for (var i = se_polyphony_check_list.Count - 1; i >= 0; i--)
        {
            var started = se_polyphony_check_list[i];
            started.timer -= frameTime;
            if (started.timer < 0f)
                se_polyphony_check_list.RemoveAt(i);
        }
        base.Sweep(frameTime);
    }

    public void SetSystemVolume(float volume) => SetSystemVolumeOfTracks(volume);

    public void ChangeVolume(float scale, float seconds, string curve) => ChangeVolumeOfCurrent(scale, seconds, curve);

    public void Stop(string clipName) => StopClip(clipName);

    public void ChangeVolumeAll(float scale, float seconds, string curve)
    {
        foreach (var track in Tracks)
        {
            if (track.state is null)
                return;
            track.ChangeVolume(scale, seconds, curve);
        }
    }

    public void FadeoutAll(float seconds)
    {
        foreach (var track in Tracks)
            if (track.state is not null)
                track.Fadeout(seconds, BGMTrackManager.StopType.STOP);
    }

    public void Stop(int trackIndex)
    {
        // A reset record carries trackIndex -1, which is ignored here.
        if (trackIndex >= 0 && trackIndex < Tracks.Length)
            Tracks[trackIndex].Stop();
    }
}
