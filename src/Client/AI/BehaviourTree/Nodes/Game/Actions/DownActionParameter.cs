using Corvel.BehaviourTree;

public class DownActionParameter : BasicActionParmaeter
{
    /// <summary>Seconds of the down; 0 or less takes the character's default.</summary>
    public float downTime;
}

public sealed class DownActionParameterContainer : BehaviourParameterContainer<DownActionParameter> { }
