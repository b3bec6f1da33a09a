namespace Engine.Audio;

/// <summary>
/// Decoded sound: float samples in [-1, 1], interleaved by channel. A frame is one sample of every channel.
/// </summary>
public sealed class AudioClip : EngineObject
{
    private readonly float[] data;

    private AudioClip(string name, float[] data, int channels, int frequency)
    {
        this.name = name;
        this.data = data;
        this.channels = channels;
        this.frequency = frequency;
    }

    public int channels { get; }

    /// <summary>Frames per second.</summary>
    public int frequency { get; }

    /// <summary>The length in frames.</summary>
    public int samples => data.Length / channels;

    /// <summary>The length in seconds.</summary>
    public float length => (float)samples / frequency;

    internal float[] sampleData => data;

    internal override void DestroyNow() => MarkDestroyed();

    /// <summary>Makes a clip of <paramref name="frames"/> frames of silence, or of the given interleaved samples.</summary>
    public static AudioClip Create(
        string name,
        int frames,
        int channels,
        int frequency,
        ReadOnlySpan<float> samples = default
    )
    {
        if (channels is < 1 or > 2)
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has one or two channels.");
        if (frequency <= 0 || frames < 0)
            throw new ArgumentOutOfRangeException(
                nameof(frequency),
                $"{frames} frames at {frequency} Hz is not a clip."
            );
        var data = new float[frames * channels];
        samples[..Math.Min(samples.Length, data.Length)].CopyTo(data);
        return new AudioClip(name, data, channels, frequency);
    }

    /// <summary>Copies samples out, starting at frame <paramref name="offsetFrames"/>.</summary>
    public void GetData(Span<float> into, int offsetFrames) =>
        data.AsSpan(Math.Min(offsetFrames * channels, data.Length)).TryCopyTo(into);
}
