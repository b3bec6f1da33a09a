namespace Engine.Audio;

/// <summary>A named output of a mixer with its own volume; sources that play into it are scaled by it.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name)
    {
        audioMixer = mixer;
        this.name = name;
    }

    public AudioMixer audioMixer { get; }

    public string name { get; }

    /// <summary>Linear gain, 1 by default.</summary>
    public float volume { get; set; } = 1f;
}
