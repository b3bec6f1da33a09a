using Corvel.BehaviourTree;

public class SequencerActionParameter : BasicActionParmaeter
{
    /// <summary>A sequence name, or a board key between "%%" marks whose string names the sequence.</summary>
    public string id;

    /// <summary>Seconds of game time after a successful run before the node may start again.</summary>
    public float recast;
}

public sealed class SequencerActionParameterContainer : BehaviourParameterContainer<SequencerActionParameter> { }
