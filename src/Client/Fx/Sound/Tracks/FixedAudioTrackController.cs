/*
 * Turns a switch on a scene object into play and stop calls for one slot of the sound player.
 * LateUpdate compares Playing, the wanted state, with is_playing, the last one acted on, and calls
 * the player only when they differ. It then copies the volume, pan and pitch fields into the one
 * record it keeps.
 */
using Engine;
using Engine.Audio;

/// <summary>Plays a clip on a fixed track of the sound player while its <see cref="Playing"/> switch is on.</summary>
public class FixedAudioTrackController : Behaviour
{
    public int SlotId;
    public float Volume = 1f;
    public float Pan;
    public float Pitch = 1f;
    public Engine.Audio.SoundClip Clip;
    public bool PlayOnAwake;
    public bool Playing;
    public bool is_playing;
    public SoundPlayer.SoundState state = new();

    protected override void Awake()
    {
        // Makes SoundTrack.Execute read volume, pan and pitch from the record each frame, so field
        // changes are heard during play.
        state.is_fixed = true;
        if (!PlayOnAwake)
            return;
        Begin();
    }

    protected override void LateUpdate()
    {
        if (Playing && !is_playing)
            Begin();
        else if (!Playing && is_playing)
        {
            is_playing = false;
            SoundPlayer.I.StopFixed(SlotId);
        }
        state.volume = Volume;
        state.pan = Pan;
        state.pitch = Pitch;
        // The track marks the record STOP when its source ends, and the switches follow it here.
        if (state.state == SoundPlayer.SoundStatePlayingState.STOP)
        {
            Playing = false;
            is_playing = false;
        }
    }

    private void Begin()
    {
        state.slot_id = SlotId;
        state.clip = Clip;
        state.pitch = Pitch;
        SoundPlayer.I.PlayFixed(state);
        Playing = true;
        is_playing = true;
    }
}
