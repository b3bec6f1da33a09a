/// <summary>
/// A sound that its event picks by key from the gimmick's sound-effect bank; with <see cref="IsRandom"/> one of the key's clips at random.
/// </summary>
[Serializable]
public class GimmickSoundEventParameter : BasicEventParmaeter
{
    public string key;
    public bool isRandom;

    public string Key
    {
        get => key;
        set => key = value;
    }

    public bool IsRandom
    {
        get => isRandom;
        set => isRandom = value;
    }

    public override string Category => "Sound";
}

public sealed class GimmickSoundEventParameterContainer : SequencerParameterContainer<GimmickSoundEventParameter> { }
