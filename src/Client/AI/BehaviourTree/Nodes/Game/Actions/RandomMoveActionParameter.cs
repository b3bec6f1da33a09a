using Corvel.BehaviourTree;

public class RandomMoveActionParameter : BasicActionParmaeter
{
    public float distance;

    /// <summary>Spread of the arrival radius.</summary>
    public float range;

    /// <summary>Seconds; 0 or less sets no limit.</summary>
    public float limitTime;
    public bool lookMoveDirection;
}

public sealed class RandomMoveActionParameterContainer : BehaviourParameterContainer<RandomMoveActionParameter> { }
