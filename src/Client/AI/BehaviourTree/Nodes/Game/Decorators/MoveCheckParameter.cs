using Corvel.BehaviourTree;

public class MoveCheckParameter : BasicDecoratorParmaeter
{
    public enum ETarget
    {
        Player = 0,
        CurrentTarget = 1,
    }

    public ETarget target;
    public string name;

    /// <summary>Distance that counts as having moved.</summary>
    public float range;

    /// <summary>A board float that overrides <see cref="range"/> when named.</summary>
    public string rangeReferenceName = "";
}

public sealed class MoveCheckParameterContainer : BehaviourParameterContainer<MoveCheckParameter> { }
