namespace Engine.Video;

/// <summary>One track of a movie file: what it holds and where its samples are.</summary>
internal sealed class MovieTrack
{
    /// <summary>"vide" or "soun".</summary>
    public string handler = "";

    /// <summary>The sample format's four letters, such as "jpeg" or "sowt".</summary>
    public string format = "";

    /// <summary>Time units per second.</summary>
    public int timescale;

    public int width;
    public int height;
    public int channels;
    public int sampleBits;
    public int sampleRate;
    public MovieSample[] samples = [];

    public long duration => samples.Length == 0 ? 0 : samples[^1].start + samples[^1].duration;
}
