// What the behaviour tree's sight decorators read, from the character's row.
public partial class CombatComponent
{
    /// <summary>Degrees.</summary>
    public float SightAngle { get; set; }

    /// <summary>Metres.</summary>
    public float SightRange { get; set; }

    public float TargetLostRange { get; set; }

    /// <summary>Stagger frames of this enemy after its attack is parried.</summary>
    public int ParryStaggerStiffFrame { get; set; }

    /// <summary>Down frames of this enemy after its attack is parried.</summary>
    public int ParryDownStiffFrame { get; set; }

    /// <summary>Declared for the guard; nothing reads or sets it.</summary>
    public bool IsSuperGuard { get; set; }
}
