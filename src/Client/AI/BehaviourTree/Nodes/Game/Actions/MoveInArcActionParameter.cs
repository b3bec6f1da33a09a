using Corvel.BehaviourTree;

public class MoveInArcActionParameter : BasicActionParmaeter
{
    public enum MOVE_DIRECTION
    {
        LEFT = 0,
        RIGHT = 1,
        RANDOM = 2,
        REVERSE = 3,
    }

    /// <summary>The radius round the target at the end of the arc; 0 keeps the present one.</summary>
    public float distance;
    public MOVE_DIRECTION direction = MOVE_DIRECTION.LEFT;

    /// <summary>Degrees of arc.</summary>
    public float angle;

    /// <summary>The upper end of a random arc angle; 0 or equal to <see cref="angle"/> draws none.</summary>
    public float angleRange;
    public bool lookTarget;

    /// <summary>A board float that replaces <see cref="distance"/> when named.</summary>
    public string distanceRefName;

    /// <summary>A board float that replaces the arc angle when named.</summary>
    public string angleRefName;

    /// <summary>A factor on the maximum speed while circling; 0 leaves it.</summary>
    public float speed;

    /// <summary>Seconds; 0 sets no limit.</summary>
    public float limitTime;
}

public sealed class MoveInArcActionParameterContainer : BehaviourParameterContainer<MoveInArcActionParameter> { }
