using Engine;

/// <summary>The tuning of the damage formula; an asset's values replace these defaults.</summary>
public class DamageCalculateParams : Asset
{
    /// <summary>Multiplier of attack minus defence.</summary>
    public float control_param = 0.5f;

    /// <summary>Floor of the base damage, as a share of the unit attack.</summary>
    public float minimam_value = 0.1f;

    /// <summary>Defence up to which <see cref="under_guard_factor"/> weighs.</summary>
    public float guard_threshold = 1000f;

    public float under_guard_factor = 0.65f;
    public float over_guard_factor = 0.3f;
}
