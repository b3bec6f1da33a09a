using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Engine.Desktop.Audio;

/// <summary>
/// The default playback device as a stream that SDL refills from the mixer on its audio thread. A machine without a
/// sound device gets no <see cref="AudioDevice"/> and the game runs silently.
/// </summary>
public sealed unsafe class AudioDevice : IDisposable
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    private readonly IAudioMixer mixer;
    private GCHandle self;
    private float[] buffer = new float[4096];
    private SDL_AudioStream* stream;

    private AudioDevice(IAudioMixer mixer)
    {
        this.mixer = mixer;
        self = GCHandle.Alloc(this);
    }

    private long samplesPulled;

    /// <summary>Samples (all channels) taken from the mixer so far.</summary>
    public long SamplesPulled => Interlocked.Read(ref samplesPulled);

    /// <summary>The name of the audio driver in use.</summary>
    public string Driver { get; private set; } = "";

    /// <summary>Opens the default device, or returns null with the reason when there is none.</summary>
    public static AudioDevice? TryOpen(IAudioMixer mixer, string? driver, out string reason)
    {
        reason = "";
        if (driver is not null)
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, driver);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            reason = SDL_GetError() ?? "no audio driver";
            return null;
        }
        var device = new AudioDevice(mixer);
        var spec = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Channels,
            freq = SampleRate,
        };
        device.stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
            &spec,
            &Refill,
            GCHandle.ToIntPtr(device.self)
        );
        if (device.stream == null)
        {
            reason = SDL_GetError() ?? "no playback device";
            device.Dispose();
            return null;
        }
        device.Driver = SDL_GetCurrentAudioDriver() ?? "";
        SDL_ResumeAudioStreamDevice(device.stream);
        return device;
    }

    public void Dispose()
    {
        if (stream != null)
        {
            SDL_DestroyAudioStream(stream);
            stream = null;
        }
        if (self.IsAllocated)
            self.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Refill(nint userdata, SDL_AudioStream* stream, int additionalAmount, int totalAmount)
    {
        if (GCHandle.FromIntPtr(userdata).Target is AudioDevice device)
            device.Pull(stream, additionalAmount);
    }

    private void Pull(SDL_AudioStream* target, int bytes)
    {
        var samples = bytes / sizeof(float);
        if (samples <= 0)
            return;
        if (buffer.Length < samples)
            buffer = new float[samples];
        var span = buffer.AsSpan(0, samples);
        mixer.Mix(span, Channels, SampleRate);
        Interlocked.Add(ref samplesPulled, samples);
        fixed (float* data = span)
            SDL_PutAudioStreamData(target, (nint)data, samples * sizeof(float));
    }
}
