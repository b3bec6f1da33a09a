using BinaryUtils;
using Corvel.BehaviourTree;

public class MoveAroundActionParameter : BasicActionParmaeter
{
    public enum eRandomBy
    {
        HOME = 0,
        SELF = 1,
    }

    public eRandomBy randomBy;

    /// <summary>Half the side of the square of destinations.</summary>
    public float distance;

    /// <summary>Offset in the character's own frame.</summary>
    public MyVector3 _offset = new();
    public float limitTime;
}

public sealed class MoveAroundActionParameterContainer : BehaviourParameterContainer<MoveAroundActionParameter> { }
