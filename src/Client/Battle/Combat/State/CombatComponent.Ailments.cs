// Ailment flags the effects set and read. Declared here with only what the effects need.
public partial class CombatComponent
{
    public bool IsSkillSealed { get; set; }

    /// <summary>Special arts sealed, by the skill-seal ailment.</summary>
    public bool IsForceAbilitySealed { get; set; }

    /// <summary>Health cannot be restored.</summary>
    public bool IsSick { get; set; }

    /// <summary>The character's hits earn no special-art points and no mana.</summary>
    public bool IsDisconsolate { get; set; }
}
