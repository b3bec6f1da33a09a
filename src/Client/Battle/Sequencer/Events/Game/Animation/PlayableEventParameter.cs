/// <summary>
/// Names the motion state, in clip, that PlayableEvent hands to Play when entered.
/// </summary>
[Serializable]
public class PlayableEventParameter : BasicEventParmaeter
{
    public string clip;

    public string Clip
    {
        get => clip;
        set => clip = value;
    }

    public override string Category => "Animation";
}

public sealed class PlayableEventParameterContainer : SequencerParameterContainer<PlayableEventParameter> { }
