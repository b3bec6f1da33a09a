using Engine.Audio;

namespace Engine.Video;

/// <summary>Where a video's sound goes.</summary>
public enum MovieSoundOutput
{
    /// <summary>The sound is not played.</summary>
    None,

    /// <summary>Each enabled sound track plays through the source set for it.</summary>
    SoundSource,
}
