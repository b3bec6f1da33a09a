using Corvel.BehaviourTree;
using Engine;

/// <summary>
/// A character of the party: the controlled one, the reserves that can be switched in, and the supporter borrowed
/// from another player (<see cref="is_npc"/>). It adds the set-up from master rows and the computed status, its
/// initial blackboard, the order of its components in each step, off-field regeneration, the end-of-special-art
/// flash, condition green, charging, and its death and revival.
/// </summary>
public partial class Player : BasicCharacter
{
    public enum eChargeType
    {
        None = 0,
        MaxInvoke = 1,
        TimeCharge = 2,
        Guard = 3,
        Dash = 4,
    }

    private const string AutoTargetGate = "auto_target_change";
    private const float RegeneInterval = 1f;
    private const float RegeneRate = 0.01f;

    public int Id;

    /// <summary>The supporter: another player's character, never controlled by touch.</summary>
    public bool is_npc;

    /// <summary>What the battle's triggers watch of this character.</summary>
    public Corvel.AssetLink.PlayerMonitor PlayerMonitor;

    /// <summary>The first character in single play.</summary>
    public bool master;

    /// <summary>The room player this character stands for in a room battle; none otherwise.</summary>
    public Nemor.MultiplayerMode.RoomvanePlayer Client;

    private float mCharacterChangeCoolTime;
    private bool mIsDash;
    private bool mIsBrake;
    private bool mIsWallHitDown;
    private bool mIsUseVek;
    private bool mIsUseFinestArts;
    private bool mIsUsingHighRarityVek;
    private bool mIsBossAppear;
    private bool callback_registered;
    private ForceAbilityComponent mForce;
    private CutinComponent mCutin;
    private bool mIsExecMetamorphoseAfterSequence;
    private bool mIsMetamorphoseFrame;
    private float mRegeneTimer;

    public Nemor.Gender Gender { get; set; }

    public int ChangeCharacterId { get; set; }

    public uint MasterCharacterId { get; set; }

    public uint MasterCharacterGroupId { get; set; }

    public uint MasterCharacterVariationId { get; set; }

    public ulong PlayerId { get; set; }

    public uint CharacterId { get; set; }

    public bool IsDash
    {
        get => mIsDash;
        set => mIsDash = value;
    }

    public bool IsBrake
    {
        get => mIsBrake;
        set => mIsBrake = value;
    }

    /// <summary>A dash ended against a wall; cleared when the down it caused ends.</summary>
    public bool IsWallHitDown
    {
        get => mIsWallHitDown;
        set => mIsWallHitDown = value;
    }

    /// <summary>A weapon skill of this player runs.</summary>
    public bool IsUseVek
    {
        get => mIsUseVek;
        set => mIsUseVek = value;
    }

    /// <summary>A finest-arts attack of this player runs.</summary>
    public bool IsUseFinestArts
    {
        get => mIsUseFinestArts;
        set => mIsUseFinestArts = value;
    }

    public bool IsUsingHighRarityVek
    {
        get => mIsUsingHighRarityVek;
        set => mIsUsingHighRarityVek = value;
    }

    public bool IsBossAppear
    {
        get => mIsBossAppear;
        set => mIsBossAppear = value;
    }

    public ForceAbilityComponent Force => mForce;

    /// <summary>The transformation's after-sequence runs; a cut-in is considered running meanwhile.</summary>
    public bool IsExecMetamorphoseAfterSequence
    {
        get => mIsExecMetamorphoseAfterSequence;
        set => mIsExecMetamorphoseAfterSequence = value;
    }

    public bool IsMetamorphoseFrame
    {
        get => mIsMetamorphoseFrame;
        set => mIsMetamorphoseFrame = value;
    }

    /// <summary>True while one of the four cut-ins or the transformation's after-sequence runs.</summary>
    public bool IsCutinWorking()
    {
        var cutin = Cutin;
        return IsExecMetamorphoseAfterSequence
            || (
                cutin != null
                && (
                    cutin.ExecVEKRarityHighCutin
                    || cutin.ExecVEKRarityLowCutin
                    || cutin.ExecFACutin
                    || cutin.ExecFinestArts
                )
            );
    }

    /// <summary>The cut-ins step before everything else, on or off the field.</summary>
    public override void NonActiveExecutePre(float deltaTime) => Cutin?.Execute();

    // The cut-in component, looked up again while absent.
    private CutinComponent Cutin => mCutin ??= GetComponent<CutinComponent>();

    /// <summary>No marker is drawn for party characters.</summary>
    public void UpdateMarker() { }

    public bool IsMaster() => master;

    /// <summary>Wires the handlers once and looks up the sibling components on every call.</summary>
    public override void Init()
    {
        BehaviourComponent?.RegisterBuildCallback(WriteInitialBlackboard);
        if (!callback_registered)
        {
            callback_registered = true;
            RegisterHandlers();
        }
        mForce = GetComponent<ForceAbilityComponent>();
        mSkill = GetComponent<SkillComponent>();
        mCutin = GetComponent<CutinComponent>();
        mNaviCursor = GetComponent<NaviCursorComponent>();
        mGOAP ??= GetComponent<Corvel.GOAP.GOAPComponent>();
        // Hurt shapes on the character's own object answer hits with nothing; the set-up's hurt shapes sit on
        // children and are left alone.
        foreach (var shape in GetComponents<SmashEngine.SmashCollider>())
            if (shape.Attribute == SmashEngine.SmashColliderInternal.ColliderAttribute.HURT)
                shape.SetOnHurtReaction(IgnoreHurt);
    }

    private static void IgnoreHurt(SmashEngine.SmashContactPoint contact) { }

    public override void Execute(float deltaTime)
    {
        UpdateSkills();
        var specialArtWasOn = Buffer != null && Buffer.IsEnableForceAbility();
        base.Execute(deltaTime);
        if (specialArtWasOn && !Buffer.IsEnableForceAbility())
        {
            EndForceAbility();
        }
        if (mIsEndForceAbility)
        {
            StepEndForceAbility(deltaTime);
        }
        // The flash, the supporter's fade and the switch countdown run on the step's time, through a hit stop too.
        if (mIsNPCDead)
        {
            StepNPCDead(deltaTime);
        }
        if (mIsDeadCharacterChange)
        {
            StepDeadCharacterChange(deltaTime);
        }
        if (IsHeldInPlace())
        {
            return;
        }
        AutoTarget();
        if (!isActiveAndEnabled)
        {
            return;
        }
        if (mChargeCounter != null && mChargeCounter.IsCharge())
        {
            mChargeCounter.Update(deltaTime);
        }
        GOAP?.Execute(deltaTime);
        BehaviourComponent?.UpdateManual(deltaTime);
        SequencerAction?.Execute(deltaTime);
    }

    public override void NonActiveExecute(float deltaTime)
    {
        base.NonActiveExecute(deltaTime);
        UpdateReserveSkills();
        RegenerateOffField(deltaTime);
        if (mCharacterChangeCoolTime > 0f)
        {
            mCharacterChangeCoolTime -= deltaTime;
        }
    }

    /// <summary>A death reserved in this step is raised, unless the stage is already cleared; then condition green.</summary>
    public override void ExecuteAfter(float deltaTime, ref bool isBossDead)
    {
        var combat = Combat;
        if (combat == null)
        {
            return;
        }
        if (combat.IsDeadReserve && !combat.IsDead)
        {
            if (Context != null && Context.stageClearManager.checkStageClear())
            {
                combat.SetHealth(1);
            }
            else
            {
                var bossDead = false;
                combat.RaiseOnDeadEvent(null, ref bossDead);
                if (Locomotor != null && Locomotor.IsKnockBack())
                {
                    Locomotor.EndKnockBack();
                }
            }
            combat.ReserveConditionGreen = false;
            return;
        }
        if (combat.ReserveConditionGreen)
        {
            ConditionGreen();
        }
    }

    public void SetCharacterChangeCoolTime(float time) => mCharacterChangeCoolTime = time;

    /// <summary>May be switched in: alive, and forced or no longer cooling down.</summary>
    public bool IsCharacterChange(bool isForce) =>
        Combat != null && !Combat.IsDeadReserve && (isForce || !(mCharacterChangeCoolTime > 0f));

    public void ClearRegeneTimer() => mRegeneTimer = 0f;

    public bool IsAlly()
    {
        var board = BlackboardComponent;
        return board != null && board.BlackBoard.GetBoolSafe("ally", false);
    }

    public override void ClearDamageReaction()
    {
        base.ClearDamageReaction();
        BlackboardComponent?.SetBool("touch.flick", false);
        IsLockForceAbility = false;
        ChargeCancel();
    }

    private static BasicControllerState Context => Kernel.I.ControllerState as BasicControllerState;

    private bool IsHeldInPlace()
    {
        var combat = Combat;
        var locomotor = Locomotor;
        if (combat != null && (combat.IsDeadReserve || combat.IsStiff() || combat.IsStiffDebuff()))
        {
            return true;
        }
        return locomotor != null && (locomotor.IsDown() || locomotor.IsKnockBack() || locomotor.IsDamageAir);
    }

    private void AutoTarget()
    {
        var gate = Corvel.Gatekeeper.Gatekeeper.I;
        if (gate == null || !gate.Allowed(AutoTargetGate) || mIsBossAppear || is_npc || Combat == null)
        {
            return;
        }
        Combat.ChangeCurrentTarget(ListTargetComponent.eChangeTargetType.NEAR, false, true);
        if (Combat.HoldKeep && Combat.CurrentTarget != null)
        {
            Combat.HoldTarget(true);
        }
    }

    // Off the field a living character regains a hundredth of its health every second.
    private void RegenerateOffField(float deltaTime)
    {
        var combat = Combat;
        if (sceneObject.activeInHierarchy || combat == null || combat.IsDeadReserve)
        {
            return;
        }
        if (Buffer != null && Buffer.GetEffect<MetamorphoseEffect>() != null)
        {
            return;
        }
        mRegeneTimer += deltaTime;
        if (mRegeneTimer > RegeneInterval)
        {
            combat.IncreaseHealth((int)(combat.MaxHealth * RegeneRate), false);
            mRegeneTimer = 0f;
        }
    }

    private void RegisterHandlers()
    {
        var locomotor = Locomotor;
        var combat = Combat;
        if (locomotor != null)
        {
            locomotor.OnDownBeginEvent += OnDownBegin;
            locomotor.OnDownEndEvent += OnDownEnd;
        }
        if (combat != null)
        {
            combat.OnDamageEvent += _ => combat.ClearHitCount();
            combat.OnDeadEvent += OnDead;
        }
        OnBeginChargeEvent.Add(OnBeginCharge);
        OnChargeLevelUpEvent.Add(OnChargeLevelUp);
        OnChargeMaxEvent.Add(OnChargeMax);
        OnEndChargeEvent.Add(OnEndCharge);
    }

    private void OnDownBegin()
    {
        if (Combat != null)
        {
            Combat.SystemInvincible = true;
        }
    }

    private void OnDownEnd()
    {
        if (Combat == null)
        {
            return;
        }
        Combat.SystemInvincible = false;
        Combat.InvincibleTime = DownEndInvincibleTime;
    }

    private const float DownEndInvincibleTime = 0.4166667f;
}
