using Corvel.BehaviourTree;

public class WaitActionParameter : BasicActionParmaeter
{
    public float interval;

    /// <summary>A board float that overrides <see cref="interval"/> when named.</summary>
    public string intervalReferenceName = "";
}

public sealed class WaitActionParameterContainer : BehaviourParameterContainer<WaitActionParameter> { }
