/*
 * Checks the samples the mixer produces for volume, pan, groups, looping, pitch, scheduling and
 * clip formats. Each test attaches the output at 1000 frames a second, plays short clips whose
 * samples are easy to recognise, and captures interleaved stereo. Every capture moves playback on,
 * so successive calls continue where the last one stopped. The output is static and shared, so it
 * is detached after each test.
 */
using Engine;
using Engine.Audio;
using Engine.Tests.Support;
using Engine.Video;

namespace Engine.Tests.Audio;

/// <summary>Captures the mix as a device would, at 1000 frames a second so that frame numbers stay readable.</summary>
public sealed class MixerTests : EngineFixture
{
    private const int Rate = 1000;

    public MixerTests() => SoundOutput.Attach(Rate, 16);

    protected override void CleanUp() => SoundOutput.Detach();

    private static SoundSource Source(params float[] mono)
    {
        var source = new SceneObject("Sound").AddComponent<SoundSource>();
        source.clip = SoundClip.Create("clip", mono.Length, 1, Rate, mono);
        return source;
    }

    /// <summary>
    /// Two floats per frame, left then right. The frames read are consumed, which some tests rely
    /// on just to let time pass.
    /// </summary>
    private static float[] Capture(int frames)
    {
        var stereo = new float[frames * 2];
        SoundOutput.Read(stereo);
        return stereo;
    }

    private static float[] Left(float[] stereo) => stereo.Where((_, i) => i % 2 == 0).ToArray();

    private static void Near(float[] expected, float[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (var i = 0; i < expected.Length; i++)
            Assert.True(
                MathF.Abs(expected[i] - actual[i]) < 1e-5f,
                $"frame {i}: {expected[i]} expected, {actual[i]} mixed"
            );
    }

    [Fact]
    public void Sources_add_up_with_their_volume_pan_and_group()
    {
        var mixer = Asset.Create<SoundMixer>();
        mixer.groups.AddRange(["Master", "Master/Se"]);
        var leftOnly = Source(0.25f, 0.25f);
        leftOnly.pan = -1f;
        var centred = Source(0.5f, 0.5f);
        centred.volume = 0.5f;
        centred.group = mixer.FindMatchingGroups("Se").Single();
        centred.group.volume = 0.5f;
        leftOnly.Play();
        centred.Play();

        // On the left, 0.25 plus 0.5 × 0.5 source volume × 0.5 group volume gives 0.375. On the
        // right only the centred source is heard, at 0.125. The third frame lies past both clips.
        Near([0.375f, 0.125f, 0.375f, 0.125f, 0f, 0f], Capture(3));
        Assert.False(leftOnly.isPlaying);
    }

    [Fact]
    public void A_looping_clip_wraps_and_a_clip_that_does_not_loop_ends()
    {
        var looping = Source(0f, 0.1f, 0.2f, 0.3f);
        looping.loop = true;
        looping.Play();

        Near([0f, 0.1f, 0.2f, 0.3f, 0f, 0.1f, 0.2f, 0.3f, 0f, 0.1f], Left(Capture(10)));
        Assert.True(looping.isPlaying);
        looping.loop = false;
        // Ten frames of a four-frame clip leave the read position at sample 2. With looping off,
        // two frames remain, so four are enough to end it.
        Capture(4);
        Assert.False(looping.isPlaying);
    }

    [Theory]
    [InlineData(2f, new[] { 0f, 0.2f, 0.4f, 0.6f, 0f, 0f })]
    [InlineData(0.5f, new[] { 0f, 0.05f, 0.1f, 0.15f, 0.2f, 0.25f })]
    public void Pitch_changes_the_rate_at_which_the_clip_is_read(float pitch, float[] expected)
    {
        var ramp = Source(0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f);
        ramp.pitch = pitch;
        ramp.Play();

        // At pitch 2 every second sample is read, so eight samples last four frames and silence
        // follows. At 0.5 the values in between are interpolated, such as 0.05 between 0 and 0.1.
        Near(expected, Left(Capture(6)));
    }

    [Fact]
    public void A_scheduled_source_plays_at_once_and_sounds_from_its_start_time()
    {
        var late = Source(0.5f, 0.5f, 0.5f);
        // At this rate 0.004 s is four frames, so the clip sounds in frames 4 to 6, though the
        // source counts as playing from the call on.
        late.PlayAt(SoundOutput.clock + 0.004);
        var delayed = Source(0f, 0.1f, 0.2f, 0.3f);
        // Starts at the third sample and waits one frame, so it adds 0.2 and 0.3 in frames 1 and
        // 2.
        delayed.frame = 2;
        delayed.PlayAfter(0.001f);

        Assert.True(late.isPlaying);
        Near([0f, 0.2f, 0.3f, 0f, 0.5f, 0.5f, 0.5f, 0f], Left(Capture(8)));
        Assert.False(late.isPlaying);
    }

    [Fact]
    public void Stop_pause_and_disable_silence_a_source()
    {
        var tone = Source(0.5f, 0.5f, 0.5f, 0.5f);
        tone.loop = true;
        tone.Play();
        tone.Pause();
        Near([0f, 0f], Left(Capture(2)));
        tone.Resume();
        Near([0.5f, 0.5f], Left(Capture(2)));
        // Disabling stops the source, whereas the pause above could be resumed.
        tone.enabled = false;
        Assert.False(tone.isPlaying);
        Near([0f, 0f], Left(Capture(2)));
    }

    [Fact]
    public void Sixteen_bit_sound_mixes_to_the_same_samples_as_its_floats()
    {
        // Stereo, with the extremes and odd steps, read looped at an uneven pitch and panned.
        short[] steps = [0, 32767, -32768, 1, -1, 12345, -20001, 7, 30000, -3];
        var wave = new List<byte>();
        void Add(string tag, int size)
        {
            wave.AddRange(System.Text.Encoding.ASCII.GetBytes(tag));
            wave.AddRange(BitConverter.GetBytes(size));
        }
        wave.AddRange("RIFF"u8.ToArray());
        // The RIFF size leaves out its own 8-byte header: 4 bytes for WAVE, 24 for the format
        // chunk and 8 for the data header make 36, plus two bytes per sample.
        wave.AddRange(BitConverter.GetBytes(36 + steps.Length * 2));
        wave.AddRange("WAVE"u8.ToArray());
        Add("fmt ", 16);
        // Format 1 is uncompressed PCM, followed by the channel count. Two channels of 16 bits
        // make the 4 bytes per frame used below.
        foreach (var field in new short[] { 1, 2 })
            wave.AddRange(BitConverter.GetBytes(field));
        wave.AddRange(BitConverter.GetBytes(Rate));
        wave.AddRange(BitConverter.GetBytes(Rate * 4));
        wave.AddRange(BitConverter.GetBytes((short)4));
        wave.AddRange(BitConverter.GetBytes((short)16));
        Add("data", steps.Length * 2);
        foreach (var step in steps)
            wave.AddRange(BitConverter.GetBytes(step));
        var fromFile = WaveFile.Read("steps", wave.ToArray());
        // Dividing by 32768 maps the lowest value to exactly -1 and the highest to just under 1.
        // The ten samples are five stereo frames.
        var floats = SoundClip.Create("floats", 5, 2, Rate, steps.Select(s => s / 32768f).ToArray());

        float[] Mixed(SoundClip clip)
        {
            var source = new SceneObject("Sound").AddComponent<SoundSource>();
            source.clip = clip;
            source.loop = true;
            source.pitch = 0.7f;
            source.pan = 0.3f;
            source.volume = 0.9f;
            source.Play();
            // 23 frames at pitch 0.7 cover about 16 source frames, so the five-frame clip wraps
            // three times. The source is stopped afterwards, or it would add to the next mix.
            var mix = Capture(23);
            source.Stop();
            return mix;
        }

        // Compared without tolerance: both clips must take the same values through interpolation,
        // pan and volume.
        Assert.Equal(Mixed(floats), Mixed(fromFile));
        var copied = new float[10];
        fromFile.CopyFrames(copied, 0);
        Assert.Equal(floats.frames, fromFile.frames);
        var expected = new float[10];
        floats.CopyFrames(expected, 0);
        Assert.Equal(expected, copied);
    }
}
