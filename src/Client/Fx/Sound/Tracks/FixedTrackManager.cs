/*
 * Plays each request on the track that its slot_id names, with no search for a free one. A new
 * request for a busy slot replaces the sound there, since Play gives back the held record first.
 */
using Engine;
using Engine.Audio;
using static SoundPlayer;

/// <summary>One track per slot, played by the fixed-slot controllers of scene objects.</summary>
public class FixedTrackManager : BasicTrackManager
{
    public FixedTrackManager(string name, SoundTrackType type, SoundPlayer player, int count, MixerGroup group)
        : base(name, type, player, count, group) { }

    public override void PlayRequest(SoundState record, SceneObject owner) => queue.Enqueue(record);

    public override void Execute(float frameTime)
    {
        while (queue.Count > 0)
        {
            var record = queue.Dequeue();
            // The slot indexes Tracks directly, so it must lie from 0 to MaxCount - 1.
            Tracks[record.slot_id].Play(record);
        }
        base.Execute(frameTime);
    }

    public void StopFixed(int slot) => Tracks[slot].Stop();
}
