using Corvel.BehaviourTree;

public class RotateActionParameter : BasicActionParmaeter
{
    public bool useAnimator = true;

    /// <summary>Degrees added to the heading at the start of the turn.</summary>
    public float angle;

    /// <summary>A sound the turn's motion may carry; the node plays none itself.</summary>
    public string soundClipName;

    /// <summary>Seconds the turn takes.</summary>
    public float exitTime;

    /// <summary>The angle the turning motion was made for; carried as data.</summary>
    public float baseRotateMotionAngle;
}

public sealed class RotateActionParameterContainer : BehaviourParameterContainer<RotateActionParameter> { }
