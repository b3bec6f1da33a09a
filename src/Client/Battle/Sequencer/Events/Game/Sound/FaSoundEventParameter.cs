/// <summary>
/// Reuses the inherited key and random flag, adding no data.
/// </summary>
[Serializable]
public class FaSoundEventParameter : KeyedSoundEventParameter { }

public sealed class FaSoundEventParameterContainer : SequencerParameterContainer<FaSoundEventParameter> { }
