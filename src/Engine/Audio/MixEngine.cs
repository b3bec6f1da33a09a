namespace Engine.Audio;

/// <summary>
/// The mixer: every playing source, summed into stereo at the output rate. The device thread renders through
/// <see cref="Render"/>; the main thread changes sources under <see cref="Gate"/>. Without a device, a frame hook
/// renders as many frames as the frame's real time covers (virtual time in scenarios), so the clock and the ends of
/// clips follow the game clock.
/// </summary>
internal static class MixEngine
{
    public const int DefaultSampleRate = 48000;
    public const int DefaultBufferFrames = 1024;
    public const int DefaultBufferCount = 4;
    private const int ScratchFrames = 1024;

    public static readonly object Gate = new();
    private static readonly List<SoundSource> Voices = [];
    private static readonly float[] Scratch = new float[ScratchFrames * 2];
    private static EngineHost? hookedHost;
    private static double pendingFrames;

    [KeptAcrossHosts("the sound device's, which the program opens once")]
    public static int sampleRate { get; private set; } = DefaultSampleRate;

    [KeptAcrossHosts("the sound device's, which the program opens once")]
    public static int bufferFrames { get; private set; } = DefaultBufferFrames;

    [KeptAcrossHosts("the sound device's, which the program opens once")]
    public static int bufferCount { get; private set; } = DefaultBufferCount;

    [KeptAcrossHosts("the sound device's, which the program opens once")]
    public static bool deviceAttached { get; private set; }

    /// <summary>Frames mixed since start-up.</summary>
    [KeptAcrossHosts("the sound device's, which the program opens once")]
    public static long frameClock { get; private set; }

    public static double clockSeconds => (double)frameClock / sampleRate;

    internal static int voiceCount => Voices.Count;

    public static void Attach(int rate, int frames, int count)
    {
        if (rate <= 0 || frames <= 0 || count <= 0)
            throw new ArgumentOutOfRangeException(
                nameof(rate),
                "The device needs a rate, a buffer length and a buffer count above 0."
            );
        lock (Gate)
        {
            // Keep the clock, and the starts still to come, in seconds when the rate changes.
            var scale = (double)rate / sampleRate;
            var newClock = (long)(frameClock * scale);
            foreach (var voice in Voices)
                voice.startFrame = newClock + (long)((voice.startFrame - frameClock) * scale);
            frameClock = newClock;
            sampleRate = rate;
            bufferFrames = frames;
            bufferCount = count;
            deviceAttached = true;
        }
    }

    public static void Detach()
    {
        lock (Gate)
            deviceAttached = false;
    }

    public static void Add(SoundSource source)
    {
        EnsureHooked();
        if (!Voices.Contains(source))
            Voices.Add(source);
    }

    public static void Remove(SoundSource source) => Voices.Remove(source);

    /// <summary>
    /// Mixes the next frames. The device thread must never wait: when the main thread holds the lock at that moment,
    /// this buffer is silence and the sources resume with the next one.
    /// </summary>
    public static void Render(Span<float> stereo)
    {
        stereo.Clear();
        if (!Monitor.TryEnter(Gate))
            return;
        try
        {
            var frames = stereo.Length / 2;
            for (var i = Voices.Count - 1; i >= 0; i--)
            {
                var source = Voices[i];
                if (!source.paused)
                    Mix(source, stereo, frames);
                if (!source.playing)
                    Voices.RemoveAt(i);
            }
            frameClock += frames;
        }
        finally
        {
            Monitor.Exit(Gate);
        }
        // Many loud sources at once must not wrap around on the device.
        for (var i = 0; i < stereo.Length; i++)
            stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
    }

    private static void Mix(SoundSource source, Span<float> stereo, int frames)
    {
        var clip = source.clip;
        if (clip is null || clip.frames == 0)
        {
            source.playing = false;
            return;
        }
        var first = (int)Math.Clamp(source.startFrame - frameClock, 0, frames);
        if (first >= frames)
            return;
        if (clip.pcm16Data is { } pcm16)
            Mix(source, clip, new Pcm16Samples(pcm16), stereo, first, frames);
        else
            Mix(source, clip, new FloatSamples(clip.sampleData!), stereo, first, frames);
    }

    // One loop for both kinds of samples, made apart for each by the compiler.
    private static void Mix<T>(SoundSource source, SoundClip clip, T data, Span<float> stereo, int first, int frames)
        where T : struct, ISamples
    {
        var channels = clip.channels;
        var length = clip.frames;
        // The mix reads forwards only: a negative pitch holds the sound still rather than running off the clip.
        var rate = Math.Max(0f, source.pitch) * clip.rate / sampleRate;
        var gain = source.mute ? 0f : source.volume * (source.group?.volume ?? 1f);
        var pan = Math.Clamp(source.pan, -1f, 1f);
        var left = gain * (pan > 0f ? 1f - pan : 1f);
        var right = gain * (pan < 0f ? 1f + pan : 1f);
        var position = source.position;
        for (var f = first; f < frames; f++)
        {
            if (position >= length)
            {
                if (!source.loop)
                {
                    source.playing = false;
                    break;
                }
                position %= length;
            }
            var index = (int)position;
            var next = index + 1 < length ? index + 1 : (source.loop ? 0 : index);
            var t = (float)(position - index);
            var l = Lerp(data, index, next, 0, channels, t);
            var r = channels == 2 ? Lerp(data, index, next, 1, channels, t) : l;
            stereo[2 * f] += l * left;
            stereo[2 * f + 1] += r * right;
            position += rate;
        }
        // A clip that has just been read to its end is over now, not at the next buffer.
        if (!source.loop && position >= length)
            source.playing = false;
        source.position = source.playing ? position : length;
    }

    private static float Lerp<T>(T data, int index, int next, int channel, int channels, float t)
        where T : struct, ISamples
    {
        var a = data[index * channels + channel];
        var b = data[next * channels + channel];
        return a + (b - a) * t;
    }

    private interface ISamples
    {
        float this[int index] { get; }
    }

    private readonly struct FloatSamples(float[] data) : ISamples
    {
        public float this[int index] => data[index];
    }

    // A 16-bit sample reads as the float it would have been decoded to: the scale is a power of two, so exact.
    private readonly struct Pcm16Samples(short[] data) : ISamples
    {
        public float this[int index] => data[index] * SoundClip.Pcm16Scale;
    }

    /// <summary>Without a device, mixes the frame's time into scratch so that clips end and the clock moves.</summary>
    private static void AdvanceWithoutDevice()
    {
        if (deviceAttached)
            return;
        pendingFrames += Time.unscaledDeltaTime * (double)sampleRate;
        var whole = (long)pendingFrames;
        pendingFrames -= whole;
        while (whole > 0)
        {
            var frames = (int)Math.Min(whole, ScratchFrames);
            Render(Scratch.AsSpan(0, frames * 2));
            whole -= frames;
        }
    }

    /// <summary>Forgets the old host's voices.</summary>
    internal static void Reset()
    {
        hookedHost = null;
        lock (Gate)
        {
            Voices.Clear();
            pendingFrames = 0d;
        }
    }

    private static void EnsureHooked()
    {
        var host = EngineHost.current;
        if (host is null || host == hookedHost)
            return;
        hookedHost = host;
        EngineHost.AddFrameHook(FrameStage.FrameEnd, AdvanceWithoutDevice);
    }
}
