using Engine;
using Engine.Audio;
using static SoundPlayer;

/// <summary>
/// Voices: a speaker's new voice mutes its less important ones and yields to a more important one, and every voice
/// is quieter the more voices already play, so that many at once stay near a fixed loudness.
/// </summary>
public class VoiceTrackManager : BasicTrackManager
{
    private const float NewtonStart = 0.9f;
    private const int NewtonSteps = 100;
    private const float NewtonTolerance = 0.00001f;

    private readonly Dictionary<int, SoundState> vq = [];
    private readonly List<int> unset_key = [];

    public VoiceTrackManager(string name, SoundTrackType type, SoundPlayer player, int count, MixerGroup group)
        : base(name, type, player, count, group) => attenuate = SolveAttenuation(count, init);

    /// <summary>The ratio p with 1 + p + ... + p^(n-1) = 1 / share, by Newton's method.</summary>
    internal static float SolveAttenuation(int n, float share)
    {
        var p = NewtonStart;
        for (var step = 0; step < NewtonSteps; step++)
        {
            var value = (1f - MathF.Pow(p, n)) / (1f - p) - 1f / share;
            if (value > -NewtonTolerance && value < NewtonTolerance)
                break;
            var slope = (1f - MathF.Pow(p, n)) / ((1f - p) * (1f - p)) - n * MathF.Pow(p, n - 1) / (1f - p);
            p -= value / slope;
        }
        return p;
    }

    public override void Execute(float frameTime)
    {
        ReleaseWaiting();
        while (queue.Count > 0)
            Dispatch(queue.Dequeue());
        base.Execute(frameTime);
    }

    /// <summary>
    /// Keeps one waiting voice per owner. Of two, the new one waits only when its priority number is not smaller;
    /// a record given back is never kept waiting, since the pool may hand it out again.
    /// </summary>
    public override void PlayRequestQueued(SoundState record, SceneObject owner)
    {
        var key = owner.GetHashCode();
        if (vq.TryGetValue(key, out var waiting))
        {
            if (record.priority < waiting.priority)
            {
                Player.CheckinState(record);
                return;
            }
            Player.CheckinState(waiting);
        }
        vq[key] = record;
    }

    private void ReleaseWaiting()
    {
        unset_key.Clear();
        foreach (var (key, waiting) in vq)
        {
            if (HighestOwnerPriority(key) != -1)
                continue;
            queue.Enqueue(waiting);
            unset_key.Add(key);
        }
        foreach (var key in unset_key)
            vq.Remove(key);
    }

    private int HighestOwnerPriority(int ownerId)
    {
        var highest = -1;
        foreach (var track in Tracks)
            if (track.state is { owner_id: not 0 } held && held.owner_id == ownerId)
                highest = Math.Max(highest, held.priority);
        return highest;
    }

    private void Dispatch(SoundState request)
    {
        if (request.stop)
        {
            Player.CheckinState(request);
            return;
        }
        if (request.owner_id != 0 && YieldsToOwnVoice(request))
        {
            Player.CheckinState(request);
            return;
        }
        for (var i = 1; i <= MaxCount; i++)
        {
            var t = (Current + i) % Mask;
            if (!Tracks[t].CanSet())
                continue;
            Attenuate(request, PlayingVoiceCount);
            Tracks[t].Play(request);
            Current = t;
            return;
        }
        Log.Warning("cannot find empty slot. discard request: " + request.clip?.name);
        Player.CheckinState(request);
    }

    // Mutes the owner's voices that are not more important than the request; true when one of them is.
    private bool YieldsToOwnVoice(SoundState request)
    {
        var lowest = int.MaxValue;
        foreach (var track in Tracks)
        {
            if (track.state is not { } held || held.owner_id != request.owner_id)
                continue;
            lowest = Math.Min(lowest, held.priority);
            if (held.priority >= request.priority && track.source is not null)
                track.source.mute = true;
        }
        return lowest < request.priority;
    }

    public void SetSystemVolume(float volume) => SetSystemVolumeOfTracks(volume);

    public void Stop(string clipName) => StopClip(clipName);

    public void StopAll()
    {
        foreach (var track in Tracks)
            track.Stop();
        while (queue.Count > 0)
            Player.CheckinState(queue.Dequeue());
    }

    public bool IsPlaying => PlayingVoiceCount > 0;

    public int PlayingVoiceCount => PlayingCount;
}
