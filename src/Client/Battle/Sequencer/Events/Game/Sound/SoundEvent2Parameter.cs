/// <summary>
/// Tells SoundEvent2 which key to play, whether to pick at random and whether automatic pan is off;
/// with isAutoPanDisabled left at false, automatic pan stays on.
/// </summary>
[Serializable]
public class SoundEvent2Parameter : BasicEventParmaeter
{
    public string key;
    public bool isRandom;
    public bool isAutoPanDisabled;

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
    public bool IsAutoPanDisabled
    {
        get => isAutoPanDisabled;
        set => isAutoPanDisabled = value;
    }

    public override string Category => "Sound";
}

public sealed class SoundEvent2ParameterContainer : SequencerParameterContainer<SoundEvent2Parameter> { }
