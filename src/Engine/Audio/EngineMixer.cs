namespace Engine.Audio;

/// <summary>
/// The engine's mix for the platform's sound device. The first pull attaches the device at the rate it asks for; the
/// mix is stereo, folded down for a mono device and placed in the first two channels of a larger one. Under virtual
/// time the device only gets silence: the game's frames, not the device's pulls, move the sound clock then, so a
/// scenario hears the same ends of clips on every run.
/// </summary>
internal sealed class EngineMixer : IAudioMixer
{
    private float[] stereo = new float[MixEngine.DefaultBufferFrames * 2];

    public void Mix(Span<float> interleaved, int channels, int sampleRate)
    {
        if (EngineHost.current is { virtualTime: true })
        {
            interleaved.Clear();
            return;
        }
        var frames = interleaved.Length / Math.Max(1, channels);
        if (!MixEngine.deviceAttached || MixEngine.sampleRate != sampleRate)
            MixEngine.Attach(sampleRate, Math.Max(1, frames), MixEngine.DefaultBufferCount);
        if (channels == 2)
        {
            MixEngine.Render(interleaved);
            return;
        }
        if (stereo.Length < frames * 2)
            stereo = new float[frames * 2];
        var mix = stereo.AsSpan(0, frames * 2);
        MixEngine.Render(mix);
        interleaved.Clear();
        for (var f = 0; f < frames; f++)
        {
            if (channels == 1)
                interleaved[f] = (mix[2 * f] + mix[2 * f + 1]) * 0.5f;
            else
            {
                interleaved[f * channels] = mix[2 * f];
                interleaved[f * channels + 1] = mix[2 * f + 1];
            }
        }
    }
}
