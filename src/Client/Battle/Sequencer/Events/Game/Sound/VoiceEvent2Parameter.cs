/// <summary>
/// Describes a voice line by key, with its chance and playback switches. VoiceEvent2 compares
/// probability with a whole-number draw from 0 to 99, so 99 or more plays on every draw and a
/// negative value on none.
/// </summary>
[Serializable]
public class VoiceEvent2Parameter : BasicEventParmaeter
{
    public string key;
    public bool isRandom;

    /// <summary>Chance in percent that the voice plays.</summary>
    public float probability;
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
    public float Probability
    {
        get => probability;
        set => probability = value;
    }
    public bool IsAutoPanDisabled
    {
        get => isAutoPanDisabled;
        set => isAutoPanDisabled = value;
    }

    public override string Category => "Sound";
}

public sealed class VoiceEvent2ParameterContainer : SequencerParameterContainer<VoiceEvent2Parameter> { }
