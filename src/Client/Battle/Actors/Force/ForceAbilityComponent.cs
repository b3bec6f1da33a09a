using Corvel.BehaviourTree;
using Engine;

/// <summary>
/// The special art on a character: gates the gain of force points and the use of the art, and keeps the art
/// that was triggered until the cut-in reaches the moment it takes effect.
/// </summary>
public class ForceAbilityComponent : BasicComponent
{
    private ForceAbility mForceAbility = new();
    private ForceAbility mReserveForceAbility;

    private BasicCharacter mBasic;
    private CombatComponent mCombat;
    private BufferComponent mBuffer;

    public bool IsAddPointEnabled { get; set; }

    public ForceAbility Ability => mForceAbility;

    protected override void OnEnable()
    {
        mBasic = GetComponent<BasicCharacter>();
        mCombat = GetComponent<CombatComponent>();
        mBuffer = GetComponent<BufferComponent>();
        IsAddPointEnabled = true;
    }

    public void Register(ForceAbility ability)
    {
        ability.CombatComponent = GetComponent<CombatComponent>();
        ability.BufferComponent = GetComponent<BufferComponent>();
        ability.SkillComponent = GetComponent<SkillComponent>();
        mForceAbility = ability;
    }

    /// <summary>The art may be triggered: the character is up and acting, and its ability allows it.</summary>
    public bool Check(BlackboardComponent bb)
    {
        var combat = mCombat;
        if (combat != null && (combat.IsDeadReserve || combat.IsDead))
        {
            return false;
        }
        var locomotor = GetComponent<LocomotorComponent>();
        if (locomotor != null && locomotor.IsDown())
        {
            return false;
        }
        // As for a weapon skill, a hit's stiffness refuses the art: its button stays lit for a tap once she is free.
        if (combat != null && combat.IsDamageStiff())
        {
            return false;
        }
        return mForceAbility.Check();
    }

    /// <summary>Triggers the art: the gauge empties and the art waits for its cut-in.</summary>
    public void Reserve()
    {
        if (!mForceAbility.Check())
        {
            return;
        }
        mReserveForceAbility = mForceAbility;
        mForceAbility.mLevel = 0;
        mForceAbility.mPoint = 0f;
        EventDispatcher.I.RaiseEvent(new BattleForceReserveEvent());
    }

    /// <summary>The reserved art takes effect; a player shows the special-art aura.</summary>
    public void UseReserveForceAbility()
    {
        if (mReserveForceAbility == null)
        {
            return;
        }
        mReserveForceAbility.Use();
        mReserveForceAbility = null;
        if (mBasic is Player player)
        {
            player.CreateForceAbilityLoopEffect();
        }
    }

    /// <summary>Adds points, unless the art's buffs are running on an untransformed player or it is the supporter.</summary>
    public void AddPoint(float add)
    {
        if (!IsAddPointEnabled)
        {
            return;
        }
        var player = mBasic as Player;
        if (mBuffer != null && mBuffer.IsEnableForceAbility() && player != null && !player.IsAfterMetamorphose)
        {
            return;
        }
        if (player != null && player.is_npc)
        {
            return;
        }
        var rate = mCombat != null ? mCombat.GetBufferForcePointHealUpRate(mBasic, null) : 1f;
        mForceAbility.AddPoint(add * rate);
    }

    public void SubPoint(float sub) => mForceAbility.SubPoint(sub);

    public void SubPoint() => mForceAbility.SubPoint();

    public void Clear() => mForceAbility.Clear();

    public float GetPoint() => mForceAbility.GetPoint();

    public float GetPointMax() => mForceAbility.GetPointMax();

    public float GetLevel() => mForceAbility.GetLevel();

    // No art is reserved until one triggers: the answers are then no character and no sequence.
    public uint GetReserveMasterCharacterId() => mReserveForceAbility?.mMasterCharacterId ?? 0u;

    public string GetReserveSequencerName() => mReserveForceAbility?.mSequencerName ?? "";

    public string GetFinestArtsCutinSequenceName() => mForceAbility.GetFinestArtsCutinSequenceName();

    public string GetFinestArtsAttackSequenceName() => mForceAbility.GetFinestArtsAttackSequenceName();

    public bool CheckAuto() => mForceAbility.mType == ForceAbility.EType.Auto;

    public bool CheckActivate(ForceAbility.EAutoType checkType) =>
        mForceAbility.mType == ForceAbility.EType.Auto && mForceAbility.mAutoType == checkType;

    public void DebugGaugeMax()
    {
        Log.Info("ForcePoint MAX");
        AddPoint(mForceAbility.mPointMax);
    }
}
