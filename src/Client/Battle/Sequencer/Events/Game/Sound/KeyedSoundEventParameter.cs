/// <summary>
/// A sound that its event picks by key from one of its owner's sound banks (the special art's, the skill's or the
/// gimmick's); with <see cref="IsRandom"/> one of the key's variations at random.
/// </summary>
[Serializable]
public abstract class KeyedSoundEventParameter : BasicEventParmaeter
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
