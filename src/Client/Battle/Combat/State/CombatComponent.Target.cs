// The target that the character's target controller holds.
public partial class CombatComponent
{
    /// <summary>The combat component of the current target, none when there is none.</summary>
    public CombatComponent CurrentTarget { get; set; }
}
