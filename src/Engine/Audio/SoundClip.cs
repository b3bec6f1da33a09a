namespace Engine.Audio;

/// <summary>
/// Decoded sound: samples in [-1, 1], interleaved by channel. A frame is one sample of every channel. Sound that
/// was 16-bit in its file stays 16-bit here, half the memory of floats, and reads as the same floats.
/// </summary>
public sealed class SoundClip : EngineObject
{
    /// <summary>What one step of a 16-bit sample is worth as a float.</summary>
    internal const float Pcm16Scale = 1f / 32768f;

    // Exactly one of the two holds the samples.
    private readonly float[]? data;
    private readonly short[]? pcm16;

    private SoundClip(string name, float[]? data, short[]? pcm16, int channels, int rate)
    {
        this.name = name;
        this.data = data;
        this.pcm16 = pcm16;
        this.channels = channels;
        this.rate = rate;
    }

    public int channels { get; }

    /// <summary>Frames per second.</summary>
    public int rate { get; }

    /// <summary>The length in frames.</summary>
    public int frames => sampleCount / channels;

    private int sampleCount => data?.Length ?? pcm16!.Length;

    /// <summary>The length in seconds.</summary>
    public float length => (float)frames / rate;

    /// <summary>The samples as floats, or null when they are kept as <see cref="pcm16Data"/>.</summary>
    internal float[]? sampleData => data;

    /// <summary>The 16-bit samples, each worth <see cref="Pcm16Scale"/> a step; null when kept as floats.</summary>
    internal short[]? pcm16Data => pcm16;

    internal override void DestroyNow() => MarkDestroyed();

    /// <summary>Makes a clip of <paramref name="frames"/> frames of silence, or of the given interleaved samples.</summary>
    public static SoundClip Create(
        string name,
        int frames,
        int channels,
        int rate,
        ReadOnlySpan<float> samples = default
    )
    {
        Check(frames, channels, rate);
        var data = new float[frames * channels];
        samples[..Math.Min(samples.Length, data.Length)].CopyTo(data);
        return new SoundClip(name, data, null, channels, rate);
    }

    /// <summary>A clip that keeps the decoder's own array of whole frames rather than a copy of it.</summary>
    internal static SoundClip Taking(string name, float[] samples, int channels, int rate)
    {
        CheckWhole(samples.Length, channels, rate);
        return new SoundClip(name, samples, null, channels, rate);
    }

    /// <summary>A clip that keeps the decoder's own array of whole frames of 16-bit samples.</summary>
    internal static SoundClip TakingPcm16(string name, short[] samples, int channels, int rate)
    {
        CheckWhole(samples.Length, channels, rate);
        return new SoundClip(name, null, samples, channels, rate);
    }

    private static void CheckWhole(int samples, int channels, int rate)
    {
        Check(samples / Math.Max(channels, 1), channels, rate);
        if (samples % channels != 0)
            throw new ArgumentException("A clip holds whole frames.", nameof(samples));
    }

    private static void Check(int frames, int channels, int rate)
    {
        if (channels is < 1 or > 2)
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has one or two channels.");
        if (rate <= 0 || frames < 0)
            throw new ArgumentOutOfRangeException(nameof(rate), $"{frames} frames at {rate} Hz is not a clip.");
    }

    /// <summary>Copies samples out, starting at frame <paramref name="offsetFrames"/>.</summary>
    public void CopyFrames(Span<float> into, int offsetFrames)
    {
        var from = Math.Min(offsetFrames * channels, sampleCount);
        if (data is not null)
        {
            data.AsSpan(from).TryCopyTo(into);
            return;
        }
        var source = pcm16.AsSpan(from);
        if (source.Length > into.Length)
            return;
        for (var i = 0; i < source.Length; i++)
            into[i] = source[i] * Pcm16Scale;
    }
}
