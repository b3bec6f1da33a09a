using Corvel.BehaviourTree;

/// <summary>A character's list of possible targets. Declared here with only what the effects need.</summary>
public class ListTargetComponent : BasicComponent
{
    /// <summary>How a target change picks the next target.</summary>
    public enum eChangeTargetType
    {
        DEFAULT = 0,
        NEAR = 1,
        FAR = 2,
        RANDOM = 3,
    }
}
