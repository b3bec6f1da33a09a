// Declared here with only what the effects need; the target list answers the change.
public partial class CombatComponent
{
    /// <summary>The last target change asked for, by kind.</summary>
    public ListTargetComponent.eChangeTargetType LastTargetChange { get; private set; }

    /// <summary>Asks the target list for a new current target.</summary>
    public virtual void ChangeCurrentTarget(
        ListTargetComponent.eChangeTargetType type,
        bool isForce,
        bool isExecEvent
    ) => LastTargetChange = type;
}
