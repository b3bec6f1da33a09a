namespace Engine.Audio;

/// <summary>A named output of a mixer with its own volume; sources that play into it are scaled by it.</summary>
public sealed class MixerGroup
{
    internal MixerGroup(SoundMixer mixer, string name)
    {
        this.mixer = mixer;
        this.name = name;
    }

    public SoundMixer mixer { get; }

    public string name { get; }

    /// <summary>Linear gain, 1 by default.</summary>
    public float volume { get; set; } = 1f;
}
