// Ailment flags and mana that the effects set and read. Declared here with only what the effects need.
public partial class CombatComponent
{
    private float mana;
    private float max_mana = 10f;

    public bool IsSkillSealed { get; set; }

    public bool IsForceAbilitySealed { get; set; }

    /// <summary>Health cannot be restored.</summary>
    public bool IsSick { get; set; }

    /// <summary>The character's hits earn no special-art points and no mana.</summary>
    public bool IsDisconsolate { get; set; }

    public float Mana => mana;

    public float MaxMana => max_mana;

    public void SetMana(float value) => mana = Math.Clamp(value, 0f, max_mana);

    public void SetMaxMana(float value) => max_mana = value;

    /// <summary>Restores mana, raised by the holder's mana-heal-up rate, up to the maximum.</summary>
    public void HealMana(float amount, bool dispHealNum, bool executeEffect)
    {
        SetMana(mana + amount * GetBufferManaHealUpRate(null, null));
    }

    /// <summary>Spends a skill's cost, lowered by the use-mana reduction; refuses when mana is short.</summary>
    public bool UseMana(float expected_mana)
    {
        var cost = (1f - GetBufferUseManaReduceRate(Basic, null)) * expected_mana;
        if (mana < cost)
        {
            return false;
        }
        SetMana(mana - cost);
        return true;
    }
}
