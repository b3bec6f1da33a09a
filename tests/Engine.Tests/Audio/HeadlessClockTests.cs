/*
 * Checks sound without an output device, under the fixture's virtual time. Frames advance the
 * sound clock and end clips, while a direct pull on the mixer must return silence and change
 * nothing.
 */
using Engine;
using Engine.Audio;
using Engine.Tests.Support;
using Engine.Video;

namespace Engine.Tests.Audio;

public sealed class HeadlessClockTests : EngineFixture
{
    [Fact]
    public void Without_a_device_the_game_clock_ends_clips_and_moves_the_sound_clock()
    {
        var source = new SceneObject("Sound").AddComponent<SoundSource>();
        source.clip = SoundClip.Create("half-second", SoundOutput.sampleRate / 2, 1, SoundOutput.sampleRate);
        var started = SoundOutput.clock;
        source.Play();

        // The clip lasts half a second, or 30 frames: it still plays after 20 and has ended after
        // 40.
        Frames(20);
        Assert.True(source.isPlaying);
        Frames(20);
        Assert.False(source.isPlaying);
        Assert.Equal(40.0 / 60.0, SoundOutput.clock - started, 2);
    }

    [Fact]
    public void A_source_set_to_play_on_awake_starts_when_enabled()
    {
        var target = new SceneObject("Sound");
        // Kept inactive while the component is added, so the clip is already assigned when
        // activation starts the source. Play is not called.
        target.SetActive(false);
        var source = target.AddComponent<SoundSource>();
        source.clip = SoundClip.Create("tone", 100, 1, 1000);
        target.SetActive(true);

        Assert.True(source.isPlaying);
    }

    [Fact]
    public void Under_virtual_time_a_device_pulls_silence_and_leaves_the_clock_to_the_frames()
    {
        var source = new SceneObject("Sound").AddComponent<SoundSource>();
        source.clip = SoundClip.Create("tone", 100, 1, 1000, Enumerable.Repeat(0.5f, 100).ToArray());
        source.Play();
        var before = SoundOutput.clock;

        var pulled = new float[4096];
        SoundOutput.mixer.Mix(pulled, 2, 48000);

        // The source is playing a clip of constant 0.5, so zeros show that the pull did not read
        // it.
        Assert.All(pulled, s => Assert.Equal(0f, s));
        Assert.Equal(before, SoundOutput.clock);
        Assert.False(SoundOutput.hasDevice);
    }
}
