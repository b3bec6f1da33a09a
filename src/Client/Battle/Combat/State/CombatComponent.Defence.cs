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

    private bool mSystemInvincible;
    private bool m_invincible;
    private float mInvincibleTime;
    private bool mIsCounterHitDamage;
    private bool mIsCounter;
    private float mCounterAngle;
    private eDeflect mDeflectable = eDeflect.None;
    private string mDeflectName = "";
    private bool mIsSuperArmour;
    private bool mIsInvalidKnockBack;
    private EParryTiming mParryTiming;
    private bool mIsParry;

    /// <summary>Parry angle in degrees that hit resolution compares with the angle of the attack.</summary>
    public float ParrySuccessAngle;
    private bool mIsFinishAttackHit;

    /// <summary>True while the invincible time runs or the flag is set; setting writes the flag only.</summary>
    public bool Invincible
    {
        get => mInvincibleTime > 0f || m_invincible;
        set => m_invincible = value;
    }

    public bool SystemInvincible
    {
        get => mSystemInvincible;
        set => mSystemInvincible = value;
    }

    public float InvincibleTime
    {
        get => mInvincibleTime;
        set => mInvincibleTime = value;
    }

    public bool IsCounterHitDamage
    {
        get => mIsCounterHitDamage;
        set => mIsCounterHitDamage = value;
    }

    public bool IsCounter
    {
        get => mIsCounter;
        set => mIsCounter = value;
    }

    public float CounterAngle
    {
        get => mCounterAngle;
        set => mCounterAngle = value;
    }

    public eDeflect Deflectable
    {
        get => mDeflectable;
        set => mDeflectable = value;
    }

    public string DeflectName
    {
        get => mDeflectName;
        set => mDeflectName = value;
    }

    public bool IsSuperArmour
    {
        get => mIsSuperArmour;
        set => mIsSuperArmour = value;
    }

    public bool IsInvalidKnockBack
    {
        get => mIsInvalidKnockBack;
        set => mIsInvalidKnockBack = value;
    }

    public EParryTiming ParryTiming
    {
        get => mParryTiming;
        set => mParryTiming = value;
    }

    public bool IsParry
    {
        get => mIsParry;
        set => mIsParry = value;
    }

    /// <summary>Set when one of this character's finishing attacks hits.</summary>
    public bool FinishAttackHit
    {
        get => mIsFinishAttackHit;
        set => mIsFinishAttackHit = value;
    }
}
