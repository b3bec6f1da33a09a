// Declared here with only what the effects and shots need; the target list answers the change.
public partial class CombatComponent
{
    /// <summary>The character this one is aiming at, or none.</summary>
    public CombatComponent CurrentTarget { get; set; }

    /// <summary>Asks the target list for a new current target.</summary>
    public void ChangeCurrentTarget(ListTargetComponent.eChangeTargetType type, bool isForce, bool isExecEvent) { }
}
