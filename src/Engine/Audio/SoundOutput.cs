namespace Engine.Audio;

/// <summary>
/// Where the sound device takes the mix. With a device attached it pulls stereo frames with <see cref="Read"/>, on its
/// own thread; with none, the engine mixes each frame's worth of sound itself and drops it, so clips still end in time.
/// </summary>
public static class SoundOutput
{
    /// <summary>Frames per second of the mixed output.</summary>
    public static int sampleRate => MixEngine.sampleRate;

    /// <summary>Seconds of sound mixed so far: the clock that scheduled starts are given in.</summary>
    public static double clock => MixEngine.clockSeconds;

    /// <summary>The frames the output asks for at a time, and how many such buffers it keeps queued.</summary>
    public static void GetBufferSize(out int bufferLength, out int bufferCount)
    {
        bufferLength = MixEngine.bufferFrames;
        bufferCount = MixEngine.bufferCount;
    }

    /// <summary>The mix for the platform's sound device to pull from.</summary>
    public static IAudioMixer mixer { get; } = new EngineMixer();

    /// <summary>A device opened at <paramref name="sampleRate"/> that pulls <paramref name="bufferFrames"/> frames at a time.</summary>
    public static void Attach(int sampleRate, int bufferFrames, int bufferCount = 2) =>
        MixEngine.Attach(sampleRate, bufferFrames, bufferCount);

    /// <summary>The device has closed; the engine keeps the clock going by itself again.</summary>
    public static void Detach() => MixEngine.Detach();

    public static bool hasDevice => MixEngine.deviceAttached;

    /// <summary>Mixes the next frames into <paramref name="stereo"/> (left, right, left, ...), replacing its content.</summary>
    public static void Read(Span<float> stereo) => MixEngine.Render(stereo);
}
