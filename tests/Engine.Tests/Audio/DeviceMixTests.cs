/*
 * Checks mixing when the host runs in real time, so pulls by the device move the sound on. One
 * four-frame clip is read by two pulls with different channel counts, both at another rate than
 * the one attached.
 */
using Engine;
using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>The device's pull in a window: real time, so the device's pulls drive the mix.</summary>
public sealed class DeviceMixTests : IDisposable
{
    private const int Rate = 1000;
    private readonly EngineHost host = new(virtualTime: false);

    public void Dispose()
    {
        host.Dispose();
        SoundOutput.Detach();
    }

    [Fact]
    public void A_pull_at_a_new_rate_keeps_the_starts_and_the_mix_is_folded_to_the_device_channels()
    {
        SoundOutput.Attach(48000, 256);
        var tone = new SceneObject("Sound").AddComponent<SoundSource>();
        tone.clip = SoundClip.Create("tone", 4, 1, Rate, [0.5f, 0.5f, 0.5f, 0.5f]);
        tone.pan = -1f;
        tone.Play();

        var mono = new float[2];
        SoundOutput.mixer.Mix(mono, 1, Rate);
        var quad = new float[8];
        SoundOutput.mixer.Mix(quad, 4, Rate);

        Assert.True(SoundOutput.hasDevice);
        Assert.Equal(Rate, SoundOutput.sampleRate);
        // Panned hard left, a frame is 0.5 and 0. Mono averages the two to 0.25, while four
        // channels keep left and right in front and leave the rest silent. Two frames per pull use
        // up the clip.
        Assert.Equal([0.25f, 0.25f], mono);
        Assert.Equal([0.5f, 0f, 0f, 0f, 0.5f, 0f, 0f, 0f], quad);
        Assert.False(tone.isPlaying);
    }
}
