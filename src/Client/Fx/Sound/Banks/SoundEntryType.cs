/// <summary>Whether a sound entry is stored as music or as an ambient loop.</summary>
public enum SoundEntryType
{
    BGM = 0,
    AMBIENT = 1,
}
