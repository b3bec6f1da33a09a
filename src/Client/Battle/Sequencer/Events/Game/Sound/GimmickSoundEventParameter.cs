[Serializable]
public class GimmickSoundEventParameter : KeyedSoundEventParameter { }

public sealed class GimmickSoundEventParameterContainer : SequencerParameterContainer<GimmickSoundEventParameter> { }
