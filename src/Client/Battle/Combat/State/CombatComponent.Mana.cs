// Mana: spent by skills, healed by hits and effects. Declared here with only what the effects and skills need.
public partial class CombatComponent
{
    private float mana;
    private float max_mana = 10f;

    public float Mana => mana;

    public float MaxMana => max_mana;

    public void SetMaxMana(float value) => max_mana = value;

    public void SetMana(float value) => mana = Math.Clamp(value, 0f, max_mana);

    /// <summary>Spends the cost less the mana-saving buffs; refuses when mana is short.</summary>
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

    /// <summary>Restores mana, raised by the holder's mana-heal-up rate, up to the maximum.</summary>
    public void HealMana(float point, bool dispHealNum, bool executeEffect) =>
        SetMana(mana + point * GetBufferManaHealUpRate(null, null));
}
