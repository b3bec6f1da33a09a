namespace Engine.Audio;

/// <summary>The mixer until sounds are loaded: plays silence.</summary>
public sealed class SilentMixer : IAudioMixer
{
    public void Mix(Span<float> interleaved, int channels, int sampleRate) => interleaved.Clear();
}
