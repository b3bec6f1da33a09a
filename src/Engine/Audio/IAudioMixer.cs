namespace Engine.Audio;

/// <summary>
/// The source of everything the game plays. The platform's audio device pulls from it on its own thread, so an
/// implementation must be safe to call there and must never block.
/// </summary>
public interface IAudioMixer
{
    /// <summary>Fills <paramref name="interleaved"/> with the next samples (-1..1), channels interleaved.</summary>
    void Mix(Span<float> interleaved, int channels, int sampleRate);
}
