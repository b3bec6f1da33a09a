// The target that the character's target controller holds.
public partial class CombatComponent
{
    /// <summary>The combat component of the current target, none when there is none.</summary>
    public CombatComponent CurrentTarget { get; set; }

    /// <summary>The target that was current when the current one was last cleared with remembering, or none.</summary>
    public CombatComponent LastTarget { get; set; }
}
