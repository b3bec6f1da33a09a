namespace Engine.Audio;

/// <summary>
/// Decoded sound: float samples in [-1, 1], interleaved by channel. A frame is one sample of every channel.
/// </summary>
public sealed class SoundClip : EngineObject
{
    private readonly float[] data;

    private SoundClip(string name, float[] data, int channels, int rate)
    {
        this.name = name;
        this.data = data;
        this.channels = channels;
        this.rate = rate;
    }

    public int channels { get; }

    /// <summary>Frames per second.</summary>
    public int rate { get; }

    /// <summary>The length in frames.</summary>
    public int frames => data.Length / channels;

    /// <summary>The length in seconds.</summary>
    public float length => (float)frames / rate;

    internal float[] sampleData => data;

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
        return new SoundClip(name, data, channels, rate);
    }

    /// <summary>A clip that keeps the decoder's own array of whole frames rather than a copy of it.</summary>
    internal static SoundClip Taking(string name, float[] samples, int channels, int rate)
    {
        Check(samples.Length / Math.Max(channels, 1), channels, rate);
        if (samples.Length % channels != 0)
            throw new ArgumentException("A clip holds whole frames.", nameof(samples));
        return new SoundClip(name, samples, channels, rate);
    }

    private static void Check(int frames, int channels, int rate)
    {
        if (channels is < 1 or > 2)
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has one or two channels.");
        if (rate <= 0 || frames < 0)
            throw new ArgumentOutOfRangeException(nameof(rate), $"{frames} frames at {rate} Hz is not a clip.");
    }

    /// <summary>Copies samples out, starting at frame <paramref name="offsetFrames"/>.</summary>
    public void CopyFrames(Span<float> into, int offsetFrames) =>
        data.AsSpan(Math.Min(offsetFrames * channels, data.Length)).TryCopyTo(into);
}
