using Corvel.BehaviourTree;
using Corvel.GOAP;
using Engine;
using Nemor;

/// <summary>
/// A character of the party: the controlled one, the reserves that can be switched in, and the supporter borrowed
/// from another player (<see cref="is_npc"/>). It adds the set-up from master rows and the computed status, its
/// initial blackboard, the order of its components in each step, off-field regeneration, the end-of-special-art
/// flash, condition green, charging, and its death and revival.
/// </summary>
/// <remarks>
/// Its fields and their accessors are declared here, in their documented order, and so are its overrides of the
/// character's per-step operations, in slot order; the other files of the class hold only operations.
/// </remarks>
public partial class Player : BasicCharacter
{
    /// <summary>The character's index in the stage's player list, or its room player id in a room battle.</summary>
    public int Id;

    /// <summary>From the character's row.</summary>
    public Nemor.Gender Gender { get; set; }

    /// <summary>The supporter: another player's character, never controlled by touch.</summary>
    public bool is_npc;

    /// <summary>The charge counter, made by the set-up.</summary>
    private ChargeCounter mChargeCounter;

    /// <summary>Seconds until this character may be switched in again.</summary>
    private float mCharacterChangeCoolTime;

    /// <summary>The first character in single play.</summary>
    public bool master;

    /// <summary>Called when a charge begins.</summary>
    public readonly List<OnBegenChargeE> OnBeginChargeEvent = [];

    /// <summary>Called when a charge reaches its next level.</summary>
    public readonly List<OnChargeLevelUpE> OnChargeLevelUpEvent = [];

    /// <summary>Called when a charge is full.</summary>
    public readonly List<OnChargeMaxE> OnChargeMaxEvent = [];

    /// <summary>Called when a charge ends.</summary>
    public readonly List<OnEndChargeE> OnEndChargeEvent = [];

    /// <summary>The aura while charging.</summary>
    private Corvel.Effect.EffectSystem mChargeLoopEft;

    /// <summary>The aura once fully charged.</summary>
    private Corvel.Effect.EffectSystem mChargeMaxLoopEft;

    /// <summary>Number of charge levels.</summary>
    private int mChargeMaxLevel;

    /// <summary>Frames of charging each level needs.</summary>
    private int[] mChargeLevelUpFrameList;

    /// <summary>The level the last completed charge reached.</summary>
    private int mSuccessChargeLevel;

    /// <summary>The special-art aura.</summary>
    private Corvel.Effect.EffectSystem mFALoopEft;

    /// <summary>The aura of a buff.</summary>
    private Corvel.Effect.EffectSystem mBuffLoopEft;

    /// <summary>The aura of a debuff.</summary>
    private Corvel.Effect.EffectSystem mDebuffLoopEft;

    /// <summary>The character dashes.</summary>
    private bool mIsDash;

    /// <summary>The dash brakes.</summary>
    private bool mIsBrake;

    /// <summary>A dash ended against a wall and knocked the character down.</summary>
    private bool mIsWallHitDown;

    /// <summary>A revival is in progress.</summary>
    private bool mIsReviving;

    /// <summary>Health restored when the revival finishes.</summary>
    private int mReviveHp;

    /// <summary>Mana restored when the revival finishes.</summary>
    private float mReviveMp;

    /// <summary>A weapon skill runs.</summary>
    private bool mIsUseVek;

    /// <summary>A finest-arts attack runs.</summary>
    private bool mIsUseFinestArts;

    /// <summary>A high-rarity weapon's cut-in runs.</summary>
    private bool mIsUsingHighRarityVek;

    /// <summary>The flash at the end of a special art runs.</summary>
    internal bool mIsEndForceAbility;

    /// <summary>The supporter's death fade runs.</summary>
    private bool mIsNPCDead;

    /// <summary>A switch to a reserve is pending after this character's death.</summary>
    private bool mIsDeadCharacterChange;

    /// <summary>Seconds since that death.</summary>
    private float mElapsedDeadCharacterChange;

    /// <summary>A boss appearance is in progress.</summary>
    private bool mIsBossAppear;

    /// <summary>The handlers of the set-up are registered.</summary>
    private bool callback_registered;

    /// <summary>The weapon skills.</summary>
    private SkillComponent mSkill;

    /// <summary>The special art.</summary>
    private ForceAbilityComponent mForce;

    /// <summary>The auto-play planner, none until one is added.</summary>
    private GOAPComponent mGOAP;

    /// <summary>The cut-ins.</summary>
    private CutinComponent mCutin;

    /// <summary>The arrow that shows the controlled player the way on.</summary>
    private NaviCursorComponent mNaviCursor;

    /// <summary>How charging behaves.</summary>
    private eChargeType mChargeType = eChargeType.TimeCharge;

    /// <summary>The room player this character stands for in a room battle; none otherwise.</summary>
    public Nemor.MultiplayerMode.RoomvanePlayer Client;

    /// <summary>What the battle's triggers watch of this character.</summary>
    public Corvel.AssetLink.PlayerMonitor PlayerMonitor;

    /// <summary>Seconds toward the next off-field regeneration.</summary>
    private float mRegeneTimer;

    /// <summary>The material a transformation puts on.</summary>
    private Material mMetamorphoseMaterial;

    /// <summary>The transformation's after-sequence runs.</summary>
    private bool mIsExecMetamorphoseAfterSequence;

    /// <summary>A transformation happens in this frame.</summary>
    private bool mIsMetamorphoseFrame;

    /// <summary>The character's index for party slots and switches.</summary>
    public int ChangeCharacterId { get; set; }

    /// <summary>Master id of the character.</summary>
    public uint MasterCharacterId { get; set; }

    /// <summary>Master id of its group.</summary>
    public uint MasterCharacterGroupId { get; set; }

    /// <summary>Master id of its dress.</summary>
    public uint MasterCharacterVariationId { get; set; }

    /// <summary>The user who owns the character.</summary>
    public ulong PlayerId { get; set; }

    /// <summary>The user's owned-character id.</summary>
    public uint CharacterId { get; set; }

    /// <summary>Seconds within the current step of the flash.</summary>
    private float mElapsedEndForceAbility;

    /// <summary>The flash's step.</summary>
    internal EndForceAbilityStep mEndForceAbilityStep;

    /// <summary>Seconds within the current step of the supporter's death.</summary>
    private float mElapsedNPCDead;

    /// <summary>The supporter's death step.</summary>
    private NPCDeadStep mNPCDeadStep;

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

    public bool IsReviving
    {
        get => mIsReviving;
        set => mIsReviving = value;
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

    /// <summary>A switch to a reserve is pending after this character's death.</summary>
    public bool IsDeadCharacterChange
    {
        get => mIsDeadCharacterChange;
        set
        {
            mIsDeadCharacterChange = value;
            if (value)
            {
                mElapsedDeadCharacterChange = 0f;
            }
        }
    }

    public eChargeType ChargeType => mChargeType;

    /// <summary>The level the last completed charge reached; the charge attack reads it.</summary>
    public int SuccessChargeLevel => mSuccessChargeLevel;

    public Material MetamorphoseMaterial => mMetamorphoseMaterial;

    public ForceAbilityComponent Force => mForce;

    /// <summary>The character's weapon skills, as <see cref="Init"/> found them.</summary>
    public SkillComponent Skill => mSkill;

    /// <summary>The player's goal planner for auto play, or none.</summary>
    public GOAPComponent GOAP => mGOAP ??= GetComponent<GOAPComponent>();

    /// <summary>The navigation cursor, switched on by the stage once an area is cleared; or none.</summary>
    public NaviCursorComponent NaviCursor => mNaviCursor ??= GetComponent<NaviCursorComponent>();

    // Read access to the flash and the supporter's death steps.

    public bool IsNPCDead => mIsNPCDead;

    public NPCDeadStep NPCDeadState => mNPCDeadStep;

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
        // Hurt shapes on the character's own object answer hits with nothing; the set-up's hurt shapes sit on
        // children and are left alone.
        foreach (var shape in GetComponents<SmashEngine.SmashCollider>())
            if (shape.Attribute == SmashEngine.SmashColliderInternal.ColliderAttribute.HURT)
                shape.SetOnHurtReaction(IgnoreHurt);
    }

    // The cut-in component, looked up again while absent.
    private CutinComponent Cutin => mCutin ??= GetComponent<CutinComponent>();

    /// <summary>No marker is drawn for party characters.</summary>
    public void UpdateMarker() { }

    public bool IsMaster() => master;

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

    private static void IgnoreHurt(SmashEngine.SmashContactPoint contact) { }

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

    /// <summary>Starts a revival: the controlled character rises through a stiffness, others come back at once.</summary>
    public override void Revive(int hp, float mp)
    {
        mIsReviving = true;
        mReviveHp = hp;
        mReviveMp = mp;
        Buffer?.Clear(false);
        ClearSkillRecastTime();
        var state = Context;
        if (state != null && state.Player == this)
        {
            PlayEffectOn(ResurrectionEffect);
            if (Combat != null)
            {
                Combat.SystemInvincible = true;
                if (Combat.IsDead && Animation != null)
                {
                    Animation.Play("down_end", 0, 0);
                    Combat.StiffRevive = Animation.GetPlayingAnimeTime();
                }
                else
                {
                    Combat.StiffRevive = ReviveStiffWhenAlive;
                }
            }
        }
        else
        {
            Animation?.Play(AnimationComponent.Idle, 0, 0);
            FinishRivive();
            ShowRevivedOnCockpit(state);
        }
        if (Facial != null)
        {
            Facial.enableBlinking = true;
            Facial.Reset();
        }
        mElapsedDeadCharacterChange = 0f;
        mIsDeadCharacterChange = false;
        SetPushShapesActive(true);
    }

    /// <summary>The cut-ins step before everything else, on or off the field.</summary>
    public override void NonActiveExecutePre(float deltaTime) => Cutin?.Execute();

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

    public override void ShowBufferEffectLog(
        string logText,
        BufferEffect.ECategory category,
        Nemor.ViewModel.Battle.BufferEffect effect
    )
    {
        if (category == BufferEffect.ECategory.MetamorphoseAfter)
        {
            return;
        }
        if (
            Buffer != null
            && Buffer.GetEffect<MetamorphoseEffect>() != null
            && category != BufferEffect.ECategory.Metamorphose
        )
        {
            return;
        }
        var row = FindCharacterRow();
        if (row == null)
        {
            return;
        }
        BattleLog.Raise(SystemMessageId.BUFFER, message => new BattleLogEvent
        {
            name = row.ShortName,
            message = message.Replace("{value1}", logText),
            effect = effect,
            category = category,
            isCharacterBuffer = true,
            isPlayerBuffer = true,
            isSupporterBuffer = is_npc,
        });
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
            locomotor.OnDownBeginEvent.Add(OnDownBegin);
            locomotor.OnDownEndEvent.Add(OnDownEnd);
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
