/*
 * Drives one sound source for the record it holds. PlayScheduled gives back the old record and
 * starts the new one; Execute then reworks the source's volume each frame while a change or fade
 * runs, and marks the record STOP once the source has ended. A stopped record stays held until
 * ClearState or the next play gives it back, which is why the managers sweep their tracks.
 */
using Engine;
using Engine.Audio;
using static SoundPlayer;

/// <summary>One audio source with the fades, volume change and end detection of the record it plays.</summary>
public class SoundTrack : Behaviour
{
    public int track_id;
    public SoundSource source;
    public SoundState state;
    public SoundPlayer player;
    public bool is_fadeout;
    public float fadeout_time;
    public float fadeout_elapsed;
    public bool is_fadein;
    public float fadein_time;
    public float fadein_elapsed;
    public bool should_stop;
    public bool is_change_volume;
    public float change_time;
    public float change_elapsed;
    public float begin_scale;
    public string change_type;
    /// <summary>
    /// Belongs to the track and not to the record, so it carries over to later sounds.
    /// </summary>
    public float system_volume = 1f;

    public SoundSource Sounce
    {
        get
        {
            if (source is null)
                Log.Warning($"{name} has no audio source", this);
            return source;
        }
    }

    public SoundSource Source => source;

    public string ClipName => source?.clip?.name;

    public SoundPlayer Player => player;

    public virtual void Play(SoundState record) => PlayScheduled(record);

    /// <summary>Gives back the record it held and starts this one, one output buffer ahead unless it is delayed.</summary>
    public virtual void PlayScheduled(SoundState record)
    {
        if (state is not null)
            player.CheckinState(state);
        state = null;
        if (record.pitch == 0f)
            Log.Warning("pitch is zero. probably wrong implementation");
        var output = Sounce;
        if (output is null)
        {
            // The track cannot hold what it cannot play: kept nowhere, the record and its loaded clip would never
            // go back to the pool.
            player.CheckinState(record);
            return;
        }
        // Ends a fade-out meant for the previous record; otherwise the next Execute would go on
        // fading the new one.
        is_fadeout = false;
        state = record;
        output.mute = false;
        output.clip = record.clip;
        output.pitch = record.pitch;
        output.pan = record.pan;
        output.frame = record.sample;
        output.volume = system_volume * record.volume;
        output.loop = record.loop;
        record.state = SoundStatePlayingState.PLAY;
        should_stop = false;
        if (record.delay > 0d)
            output.PlayAfter((float)record.delay);
        else
            output.PlayAt(SoundOutput.clock + player._dspOffset);
    }

    /// <summary>
    /// Keeps the record and only marks it STOP, which makes CanSet and CanClean true: the track can
    /// be reused at once, or the next sweep gives the record back.
    /// </summary>
    public void Stop()
    {
        if (source is null)
            return;
        source.volume = 0f;
        source.Stop();
        if (state is not null)
            state.state = SoundStatePlayingState.STOP;
    }

    public void SetSystemVolume(float volume)
    {
        system_volume = volume;
        // While a change or fade runs, its next step works in the new system volume, so a write
        // here would make the level jump. Otherwise record volume 0.8, system volume 0.5 and scale
        // 1 give 0.4.
        if (state is not null && !is_change_volume && !is_fadein && !is_fadeout && source is not null)
            source.volume = state.volume * volume * state.scale;
    }

    // The change, fade-in and fade-out act on the held record; a free track has none to write, so they pass it by
    // rather than fail on it.
    public void ChangeVolume(float scale, float seconds, string curve)
    {
        if (is_change_volume || state is null)
            return;
        state.expected_scale = scale;
        // The change starts from the present scale, so the level does not jump when an earlier
        // change left it at, say, 0.5.
        begin_scale = state.scale;
        change_time = seconds;
        change_type = curve;
        change_elapsed = 0f;
        is_change_volume = true;
    }

    public void Fadein(float seconds)
    {
        if (is_fadein || state is null)
            return;
        state.state = SoundStatePlayingState.FADEIN;
        fadein_time = seconds;
        fadein_elapsed = 0f;
        is_fadein = true;
        should_stop = false;
    }

    public void Fadeout(float seconds, BGMTrackManager.StopType stopType)
    {
        if (is_fadeout || state is null)
            return;
        state.state = SoundStatePlayingState.FADEOUT;
        fadeout_time = seconds;
        fadeout_elapsed = 0f;
        is_fadeout = true;
        // Only remembered here; StepFadeout reads it when the fade ends, to choose between STOP
        // and PAUSE.
        if (stopType == BGMTrackManager.StopType.STOP)
            should_stop = true;
    }

    /// <summary>
    /// A paused or fading record still owns its track, so only an empty track or a stopped record
    /// counts as free.
    /// </summary>
    public bool CanSet() => state is null || state.state == SoundStatePlayingState.STOP;

    public bool CanClean() => state is not null && state.state == SoundStatePlayingState.STOP;

    public void ClearState()
    {
        if (state is not null)
            player.CheckinState(state);
        state = null;
        if (source is not null)
        {
            source.mute = true;
            source.clip = null;
        }
        should_stop = false;
    }

    /// <summary>One frame of fades and volume change, then notices a source that has run to its end.</summary>
    public void Execute(float frameTime)
    {
        if (state is null || source is null)
            return;
        if (state.is_fixed)
        {
            source.volume = system_volume * state.volume * state.scale;
            source.pan = state.pan;
            source.pitch = state.pitch;
        }
        // Each step writes the source volume, so when several run in one frame the last of them
        // decides what is heard.
        if (is_change_volume)
            StepVolumeChange(frameTime);
        if (is_fadein)
            StepFadein(frameTime);
        if (is_fadeout)
            StepFadeout(frameTime);
        // A paused record is left out, so it keeps its track for a later fade-in.
        if (!source.isPlaying && state.state != SoundStatePlayingState.PAUSE)
            state.state = SoundStatePlayingState.STOP;
    }

    private void StepVolumeChange(float frameTime)
    {
        change_elapsed += frameTime;
        state.scale = ScenarioCommandBase.EasingFloat(
            change_type,
            begin_scale,
            state.expected_scale,
            change_elapsed,
            change_time
        );
        source.volume = system_volume * state.volume * state.scale;
        if (change_time <= change_elapsed)
        {
            // The elapsed time can run past change_time, so the target is set exactly instead of
            // being left to the curve.
            state.scale = state.expected_scale;
            source.volume = system_volume * state.volume * state.scale;
            is_change_volume = false;
        }
    }

    private void StepFadein(float frameTime)
    {
        fadein_elapsed += frameTime;
        // With system volume 0.5, expected volume 0.8 and scale 1, full is 0.4, and a quarter of
        // the way in the source is at 0.1.
        var full = system_volume * state.expected_volume * state.scale;
        source.volume = Mathf.Lerp(0f, full, Mathf.Clamp01(fadein_elapsed / fadein_time));
        if (fadein_time <= fadein_elapsed)
        {
            // A fade of zero seconds divides by zero above, but this branch then runs on the first
            // step and sets full directly.
            source.volume = full;
            is_fadein = false;
            state.state = SoundStatePlayingState.PLAY;
        }
    }

    // The source runs on: a paused record goes on silently, and a later fade-in resumes it from where it got to.
    private void StepFadeout(float frameTime)
    {
        fadeout_elapsed += frameTime;
        // Worked out anew each frame, so a change of system volume or scale during the fade is
        // taken in.
        var full = system_volume * state.expected_volume * state.scale;
        source.volume = Mathf.Lerp(full, 0f, Mathf.Clamp01(fadeout_elapsed / fadeout_time));
        if (fadeout_time <= fadeout_elapsed)
        {
            state.state = should_stop ? SoundStatePlayingState.STOP : SoundStatePlayingState.PAUSE;
            source.volume = 0f;
            is_fadeout = false;
            should_stop = false;
        }
    }
}
