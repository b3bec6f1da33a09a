using System.Globalization;
using Corvel.BehaviourTree;
using Engine;
using Nemor;

/// <summary>
/// A character of the enemy side: set up from its master rows, stepped by the enemy manager, driven by its
/// behaviour tree, and on death either revived by a reraise buff or taken off the field after its death motion.
/// </summary>
/// <remarks>
/// Its fields and their accessors are declared here, in their documented order, and so are its overrides of the
/// character's per-step operations, in slot order; the other files of the class hold only operations.
/// </remarks>
public partial class Enemy : BasicCharacter
{
    /// <summary>Follower mode: the enemy runs only the tree node RunningId.</summary>
    private bool follower;

    /// <summary>The enemy is a boss.</summary>
    private bool mIsBoss;

    /// <summary>Set by the stage builder from the stage enemy's row.</summary>
    public bool IsBoss
    {
        get => mIsBoss;
        set => mIsBoss = value;
    }

    /// <summary>The stage enemy's id, or the enemy's count of creation when it has no stage row; its key in the enemy manager.</summary>
    public int Id;

    /// <summary>The one tree node a follower runs; 0 for none.</summary>
    public int RunningId;

    /// <summary>The lock-on marker of this enemy's object, found by the basic set-up.</summary>
    public TargetMarkerComponent TargetMarker { get; private set; }

    /// <summary>Where a follower is put back when its tree finishes.</summary>
    private Vector3 vpos;

    /// <summary>The rotation that goes with it.</summary>
    private Quaternion vrot;

    /// <summary>The behaviour tree of the enemy's object, found by Init.</summary>
    private BehaviourComponent behaviour;

    /// <summary>The enemy group it belongs to; a group is activated together.</summary>
    public int GroupNum;

    /// <summary>The map the enemy stands on.</summary>
    public MapElementComponent Map;

    /// <summary>Mass from the enemy's row.</summary>
    private float mMass;

    /// <summary>The enemy's master rows and computed parameters.</summary>
    private EnemyContainer mMasterData;

    public EnemyContainer MasterData
    {
        get => mMasterData;
        set => mMasterData = value;
    }

    /// <summary>Every renderer under the enemy at set-up, for the rim-light blink.</summary>
    private List<Drawable> mRimLightRenderers;

    public List<Drawable> RimLightRenderers => mRimLightRenderers;

    /// <summary>The reward effects shown when the enemy dies.</summary>
    private List<DropEffect> mDropEffects;

    /// <summary>The enemy's lock-on camera row.</summary>
    private MasterBattleLockCameraRow mLockCameraParam;

    /// <summary>The boss's appearance and death staging, found by the set-up.</summary>
    private BossAppearComponent mBossCutin;

    /// <summary>Seconds since the death presentation began.</summary>
    private float mElapsedDead;

    /// <summary>When, in the death presentation, the enemy disappears.</summary>
    private float mBeginDeadEffectTime;

    /// <summary>The death presentation runs and the enemy leaves by itself after it.</summary>
    private bool mIsNormalDead;

    /// <summary>The same staging component, looked up once for the cut-in check.</summary>
    private BossAppearComponent BossAppearComponent;

    /// <summary>The stage enemy's id, when there is a row; triggers and the enemy manager find the enemy by it.</summary>
    public uint StageEnemyId { get; set; }

    /// <summary>The drop rewards of this enemy.</summary>
    public uint[] SelfDropItemIdList { get; set; }

    /// <summary>The enemy counts for the stage's clear conditions.</summary>
    public bool IncludeClearTarget { get; set; }

    // Kept for the enemy's own steps: its handlers are registered once, and its stage row names it.

    private bool handlersRegistered;

    private MasterStageEnemyRow mStageEnemyRow;

    private const float DefaultMaxSpeed = 2f;
    private const float DefaultStaggerMax = 100f;
    private const float DefaultMass = 1f;
    private const byte EnemyLayer = 255;
    private const byte EnemyPushMask = 251;
    private const byte EnemyHurtMask = 253;

    /// <summary>The enemy's row of lock-on camera distances, stored by <c>Setup</c>; none when its master row names none.</summary>
    public MasterBattleLockCameraRow GetLockCameraParam() => mLockCameraParam;

    public void SetFollowerMode() => follower = true;

    /// <summary>Copies the master row and the level's stats into the components.</summary>
    public void SetMasterData()
    {
        var e = mMasterData.EnemyMaster;
        var p = mMasterData.Parameter;
        transform.localScale = new Vector3(e.ModelScaleX, e.ModelScaleY, e.ModelScaleZ);
        mMass = e.StatusMass;
        ApplyStats(EnemyStats.From(e, p));
        var staging = GetComponent<BossAppearComponent>();
        if (staging != null)
            staging.DeadCutinType = e.DeadCutinType;
        var body = GetComponentInChildren<SmashBodyComponent>();
        if (body != null)
            body.mass = mMass;
    }

    /// <summary>Registers the handlers and replaces defaults that the data leaves unusable.</summary>
    public override void Init()
    {
        behaviour = GetComponent<BehaviourComponent>();
        behaviour?.RegisterBuildCallback(WriteInitialBlackboard);
        var combat = Combat;
        var locomotor = Locomotor;
        // A revived enemy runs Init again; its handlers stay registered once, so a second death is handled once.
        var firstInit = !handlersRegistered;
        handlersRegistered = true;
        if (firstInit && combat != null)
        {
            combat.OnDeadEvent += OnDead;
            combat.OnDeadAfterEvent += OnDeadAfter;
        }
        if (firstInit && locomotor != null)
        {
            locomotor.OnDownEndEvent.Add(() => { });
        }
        if (locomotor != null && locomotor.MaxSpeed <= 0f)
        {
            Log.Warning(Format("{0}: Please set m_locomotor.MaxSpeed", sceneObject.name));
            locomotor.MaxSpeed = DefaultMaxSpeed;
        }
        if (combat != null && combat.Stagger.Max == 0f)
        {
            combat.Stagger.Max = DefaultStaggerMax;
        }
        var body = SmashBody;
        if (body != null && body.mass <= 0f)
        {
            Log.Warning(Format("{0}: Please set m_smashbody.mass", sceneObject.name));
            body.mass = DefaultMass;
        }
        // A knock-down empties the stagger gauge.
        if (firstInit && locomotor != null)
        {
            locomotor.OnDownBeginEvent.Add(() =>
            {
                if (Combat != null)
                {
                    Combat.Stagger.Accumulate = 0f;
                }
            });
        }
        IsPlayer = false;
        // The target list comes with the enemy's template; a template without one leaves the enemy no list to start.
        GetComponent<ListTargetComponent>()?.Init();
    }

    public override void Execute(float deltaTime)
    {
        base.Execute(deltaTime);
        if (TargetMarker)
            TargetMarker.Execute(deltaTime);
        var combat = Combat;
        if (combat != null && combat.IsDeadReserve && mIsNormalDead)
        {
            StepDisappearance(deltaTime);
        }
        if (IsHeldInPlace())
        {
            return;
        }
        RunTree(deltaTime);
        if (combat != null && (combat.CurrentTarget == null || !combat.CurrentTarget.sceneObject.activeInHierarchy))
        {
            combat.ChangeCurrentTarget(ListTargetComponent.eChangeTargetType.NEAR, true, true);
        }
    }

    /// <summary>The base revival, then the master data and handlers again.</summary>
    public override void Revive(int hp, float mp)
    {
        base.Revive(hp, mp);
        if (mMasterData != null)
        {
            // Copying the rows again refills health to the maximum, which would make every reraise a full heal;
            // the share the reraise granted is put back, so a 30% reraise rises with 30%.
            var revived = Combat.Health;
            SetMasterData();
            Combat.SetHealth(revived);
        }
        Init();
    }

    public override void SetupBasicComponent()
    {
        base.SetupBasicComponent();
        TargetMarker = GetComponent<TargetMarkerComponent>();
    }

    public override void NonActiveExecute(float deltaTime)
    {
        base.NonActiveExecute(deltaTime);
        if (mDropEffects != null)
        {
            foreach (var drop in mDropEffects)
            {
                // An entry may be empty, as the pause and restart walks allow; it has nothing to step.
                drop?.Execute(deltaTime);
            }
        }
        if (mBossCutin != null)
        {
            mBossCutin.Execute(deltaTime);
        }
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
        var name = GetDrawName();
        BattleLog.Raise(
            SystemMessageId.BUFFER,
            message => new BattleLogEvent
            {
                name = name,
                message = message.Replace("{value1}", logText),
                effect = effect,
                category = category,
                isCharacterBuffer = true,
            },
            withErrorText: true
        );
    }

    public bool IsHpHalf() => Combat != null && (float)Combat.Health <= 0.5f * Combat.MaxHealth;

    public string GetSecondName() => mMasterData?.EnemyMaster?.SecondName ?? "";

    /// <summary>Where a follower is put when its tree next finishes.</summary>
    public void SetCurrentMasterPosition(Vector3 pos, Quaternion rot)
    {
        vpos = pos;
        vrot = rot;
        BlackboardComponent?.SetBool("should_sync", true);
    }

    private bool IsHeldInPlace()
    {
        var combat = Combat;
        var locomotor = Locomotor;
        if (Mathf.Approximately(GetDeltaTime(), 0f))
        {
            return true;
        }
        if (locomotor != null && (locomotor.IsDown() || locomotor.IsKnockBack() || locomotor.IsDamageAir))
        {
            return true;
        }
        if (combat != null && (combat.IsDeadReserve || combat.IsStiff() || combat.IsStiffDebuff()))
        {
            return true;
        }
        return behaviour != null && !behaviour.Enabled;
    }

    private void RunTree(float deltaTime)
    {
        if (behaviour == null)
        {
            return;
        }
        if (!follower)
        {
            behaviour.UpdateManual(deltaTime);
            return;
        }
        // Until its tree is built a follower has nothing to run, as the whole-tree step waits for it too.
        if (RunningId <= 0 || behaviour.BehaviourTree == null)
        {
            return;
        }
        var board = BlackboardComponent.BlackBoard;
        var status = behaviour.BehaviourTree.Execute(RunningId, board, deltaTime);
        if (status != Corvel.BehaviourTree.NodeStatus.RUNNING)
        {
            RunningId = 0;
            behaviour.Reset(board);
        }
    }

    private void WriteInitialBlackboard(BlackBoard board)
    {
        board.SetSceneObject("owner", sceneObject);
        board.SetVector3("home", transform.position);
        foreach (
            var key in new[]
            {
                "should_sync",
                "charge",
                "parry.success",
                "counter.success",
                "exec.counter.next.action",
                "active",
            }
        )
        {
            board.SetBool(key, false);
        }
        board.SetString("counter.next.name", "");
        board.SetString("assetbundle.path", "");
        if (Combat != null)
        {
            board.RegisterComponent(Combat);
        }
        if (Locomotor != null)
        {
            board.RegisterComponent(Locomotor);
        }
        if (behaviour != null)
        {
            board.RegisterComponent(behaviour);
        }
    }

    private static string Format(string format, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);
}
