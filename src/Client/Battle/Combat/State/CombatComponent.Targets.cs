// Declared with what the battle camera reads: the current target and whether the player's own operation holds it.
public partial class CombatComponent
{
    private bool mIsHoldTargetPlayerOperation;

    public CombatComponent CurrentTarget { get; set; }

    public void HoldTarget(bool isPlayerOperation) => mIsHoldTargetPlayerOperation = isPlayerOperation;

    public bool IsHoldTargetPlayerOperation() => mIsHoldTargetPlayerOperation;
}
