/// <summary>
/// Reuses the inherited key and random flag, adding no data.
/// </summary>
[Serializable]
public class SkillSoundEventParameter : KeyedSoundEventParameter { }

public sealed class SkillSoundEventParameterContainer : SequencerParameterContainer<SkillSoundEventParameter> { }
