/*
 * Settings of the gimmick approach; replanning needs both reroot and a rerootRange above 0.
 */
using Corvel.BehaviourTree;

public class ApproachGimmickActionParameter : BasicActionParmaeter
{
    public bool reroot;
    public float rerootRange;

    /// <summary>Stops this near the gimmick's body.</summary>
    public float distance;
}

public sealed class ApproachGimmickActionParameterContainer
    : BehaviourParameterContainer<ApproachGimmickActionParameter> { }
