using Corvel.BehaviourTree;

/// <summary>A character's locomotor: movement, knock-backs and downs. Only what the damage formula reads so far.</summary>
public partial class LocomotorComponent : BasicComponent
{
    private bool mIsCounterHitDown;

    /// <summary>The current down came from a charge counter hit.</summary>
    public bool IsCounterHitDown
    {
        get => mIsCounterHitDown;
        set => mIsCounterHitDown = value;
    }
}
