// Declared here with only what the effects and shots need; the target list answers the change.
public partial class CombatComponent
{
    private bool mIsHoldTarget;
    private bool mIsHoldTargetPlayerOperation;

    /// <summary>The character this one is aiming at, or none.</summary>
    public CombatComponent CurrentTarget { get; set; }

    /// <summary>The player wants its hold kept across target changes.</summary>
    public bool HoldKeep { get; set; }

    /// <summary>Asks the target list for a new current target.</summary>
    public void ChangeCurrentTarget(ListTargetComponent.eChangeTargetType type, bool isForce, bool isExecEvent) { }

    public void ChangeCurrentTarget(CombatComponent target) => CurrentTarget = target;

    public bool IsHoldTarget() => mIsHoldTarget;

    /// <summary>A hold made by a player operation stays until it is released.</summary>
    public void HoldTarget(bool isPlayerOperation)
    {
        if (mIsHoldTarget && mIsHoldTargetPlayerOperation)
        {
            return;
        }
        mIsHoldTarget = true;
        mIsHoldTargetPlayerOperation = isPlayerOperation;
    }

    public void UnholdTarget()
    {
        mIsHoldTarget = false;
        mIsHoldTargetPlayerOperation = false;
    }

    public bool IsHoldTargetPlayerOperation() => mIsHoldTargetPlayerOperation;
}
