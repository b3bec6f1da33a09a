// What a hit meets before any damage: invincibility, deflection, parry and counter stances, super armour.
public partial class CombatComponent
{
    /// <summary>Strength with which a character turns hits aside; <see cref="None"/> is the resting value.</summary>
    public enum eDeflect
    {
        None = 1,
        Weak = 2,
        Middle = 3,
        Strong = 4,
    }

    /// <summary>When, against the attack, a parry was made.</summary>
    public enum EParryTiming
    {
        None = 0,
        Fast = 1,
        Just = 2,
        Slow = 3,
    }

    /// <summary>True while the invincible time runs or the flag is set; setting writes the flag only.</summary>
    public bool Invincible
    {
        get => mInvincibleTime > 0f || m_invincible;
        set => m_invincible = value;
    }
}
