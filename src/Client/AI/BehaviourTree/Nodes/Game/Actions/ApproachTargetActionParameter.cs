/*
 * Settings that pick the goal, the arrival distance, the replanning and the speed of a target
 * approach. A zero in rerootRange, range or fullPowerMoveRate switches that feature off.
 */
using BinaryUtils;
using Corvel.BehaviourTree;

public class ApproachTargetActionParameter : BasicActionParmaeter
{
    public enum ETarget
    {
        Player = 0,
        CurrentTarget = 1,
    }

    public ETarget target = ETarget.CurrentTarget;
    public bool fixPosition;
    /// <summary>
    /// Read only with fixPosition, and then it must name a key on the board.
    /// </summary>
    public string positionBlackboardKey;
    public bool reroot;
    public float rerootRange;
    public bool looktarget;
    public float distance;
    public float range;

    /// <summary>Seconds; 0 sets no limit.</summary>
    public float limitTime;

    /// <summary>Goal offset in the target's own frame.</summary>
    public MyVector3 _offset = new();
    /// <summary>
    /// Scales _offset by the target's Speed / MaxSpeed.
    /// </summary>
    public bool _offsetSpeed;
    public float fullPowerMoveRange;
    public float fullPowerMoveRate;
}

public sealed class ApproachTargetActionParameterContainer
    : BehaviourParameterContainer<ApproachTargetActionParameter> { }
