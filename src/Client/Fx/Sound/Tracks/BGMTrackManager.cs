/*
 * Alternates requests between two tracks, so that one sound can fade out while the next fades in.
 * PlayRequest only queues; Execute starts each request on the track that is not Current, makes it
 * Current, and then lets the base step the fades in the same call. Fades and volume changes asked
 * for from outside act on Current alone, while Stop and the system volume reach both tracks.
 */
using Engine;
using Engine.Audio;
using static SoundPlayer;

/// <summary>Music or ambient loops on two tracks: each request takes the other track, and a crossing one cross-fades.</summary>
public class BGMTrackManager : BasicTrackManager
{
    /// <summary>How a fade-out ends: silent but running, or stopped.</summary>
    public enum StopType
    {
        PAUSE = 0,
        STOP = 1,
    }

    private const int TrackCount = 2;
    private const int MostImportantSource = 0;

    public BGMTrackManager(string name, SoundTrackType type, SoundPlayer player, int count, MixerGroup group)
        : base(name, type, player, count, group)
    {
        if (count != TrackCount)
            throw new ArgumentException("BGM Track must be 2 max count");
    }

    public override void AddAudioSource(SoundTrack track)
    {
        base.AddAudioSource(track);
        track.source.priority = MostImportantSource;
    }

    public override void PlayRequest(SoundState record, SceneObject owner) => queue.Enqueue(record);

    public override void Execute(float frameTime)
    {
        while (queue.Count > 0)
        {
            var request = queue.Dequeue();
            // Current starts at 1, so the first request takes track 0, the next track 1, then 0
            // again.
            var t = (Current + 1) % TrackCount;
            if (request.crossing)
            {
                // Counted before Play, because Play marks the new record PLAY and would raise the
                // count even with no music running.
                var playing = PlayingBGMCount;
                Tracks[t].Play(request);
                // Fadein needs the record that Play has just put on the track; on an empty track
                // it returns at once.
                Tracks[t].Fadein((float)request.cross_in_time);
                if (playing > 0)
                    Tracks[1 - t].Fadeout((float)request.cross_out_time, StopType.STOP);
            }
            else
                Tracks[t].Play(request);
            Current = (Current + 1) % TrackCount;
        }
        base.Execute(frameTime);
    }

    public void SetSystemVolume(float volume) => SetSystemVolumeOfTracks(volume);

    public void ChangeVolume(float scale, float seconds, string curve) => ChangeVolumeOfCurrent(scale, seconds, curve);

    public void Fadein(float seconds)
    {
        if (Tracks[Current].state is not null)
            Tracks[Current].Fadein(seconds);
    }

    public void Resume(float seconds) => Fadein(seconds);

    public void Fadeout(float seconds, StopType stopType)
    {
        if (Tracks[Current].state is not null)
            Tracks[Current].Fadeout(seconds, stopType);
    }

    public void Stop()
    {
        foreach (var track in Tracks)
            track.Stop();
    }

    public int PlayingBGMCount
    {
        get
        {
            var count = 0;
            foreach (var track in Tracks)
                if (
                    track.source is not null
                    && track.state?.state
                        is SoundStatePlayingState.PLAY
                            or SoundStatePlayingState.FADEIN
                            or SoundStatePlayingState.FADEOUT
                )
                    count++;
            return count;
        }
    }

    public string PlayingBGMName
    {
        get
        {
            // Looks only for PLAY, so music that is fading in or out gives no name.
            foreach (var track in Tracks)
                if (track.state is { state: SoundStatePlayingState.PLAY })
                    return track.ClipName;
            return null;
        }
    }
}
